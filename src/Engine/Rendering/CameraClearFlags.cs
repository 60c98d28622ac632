namespace Tovrin.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth: the camera's background colour behind everything.</summary>
    SolidColor,

    /// <summary>Depth only: draws over what the cameras before it drew.</summary>
    Depth,

    /// <summary>Nothing.</summary>
    Nothing,
}
