namespace Tovrin.Engine.Rendering;

/// <summary>The parts a drawn frame is split into when a <see cref="IDrawProbe"/> times them.</summary>
public enum DrawPart
{
    /// <summary>Uploads and sweeps of the GPU cache, and the window's first clear.</summary>
    Prepare,

    /// <summary>Cameras drawing into their render textures (the mini-map, the big map).</summary>
    TextureWorld,

    /// <summary>Cameras drawing into the window (or the picture the post pass shows).</summary>
    WindowWorld,

    /// <summary>Canvases drawn in their camera's turn.</summary>
    CameraUi,

    /// <summary>The scaled or blurred picture laid over the window.</summary>
    PostPass,

    /// <summary>The overlay canvases on top of everything (the HUD).</summary>
    OverlayUi,

    /// <summary>Handing the finished frame to the window.</summary>
    Present,
}
