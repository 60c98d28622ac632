namespace Tovrin.Engine.UI;

/// <summary>How a canvas is drawn among the cameras.</summary>
public enum RenderMode
{
    /// <summary>Over everything, after every camera has drawn.</summary>
    ScreenSpaceOverlay,

    /// <summary>Right after its <see cref="Canvas.worldCamera"/>, so later cameras and overlay canvases draw over it.</summary>
    ScreenSpaceCamera,
}
