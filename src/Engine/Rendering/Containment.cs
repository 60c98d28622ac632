namespace Tovrin.Engine.Rendering;

/// <summary>How a volume lies against a camera's view.</summary>
internal enum Containment
{
    /// <summary>Not worked out yet in this culling pass.</summary>
    Unknown,

    /// <summary>Wholly outside one of the view's planes: nothing in it is seen.</summary>
    Outside,

    /// <summary>Wholly inside every plane: everything in it is in view.</summary>
    Inside,

    /// <summary>Across a plane: what is in it has to be tested one by one.</summary>
    Partly,
}
