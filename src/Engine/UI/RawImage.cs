using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.UI;

/// <summary>
/// Shows a camera's picture (a <see cref="RenderTexture"/>: the mini-map, the big map) over its
/// rectangle, tinted by its colour. Nothing is drawn until a camera has drawn into the texture.
/// </summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? texture { get; set; }
}
