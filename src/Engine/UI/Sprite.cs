using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.UI;

/// <summary>A picture an <see cref="Image"/> shows: a whole <see cref="Texture2D"/>.</summary>
public sealed class Sprite
{
    private Sprite(Texture2D texture) => this.texture = texture;

    public Texture2D texture { get; }

    public string name { get; set; } = "Sprite";

    /// <summary>A sprite of all of <paramref name="texture"/>.</summary>
    public static Sprite Create(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture) { name = texture.name };
    }

    public override string ToString() => $"Sprite '{name}' of {texture}";
}
