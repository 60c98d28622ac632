namespace Tovrin.Engine.Physics;

/// <summary>The layers the physics treats specially (an object's layer is <see cref="GameObject.layer"/>).</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Objects on this layer are not hit by rays that use the default mask.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>What rays hit unless told otherwise: every layer but <see cref="IgnoreRaycast"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    /// <summary>The mask bit of a layer.</summary>
    public static int Mask(int layer) => layer is >= 0 and < 32 ? 1 << layer : 0;
}
