using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// A full-screen overlay that fades from one opacity to another over <see cref="duration"/> seconds
/// of game time, starting over each time its object is activated (the level's fade to black and
/// back). It stays at the end opacity until deactivated.
/// </summary>
public sealed class ScreenFade : Behaviour
{
    public Image? image;
    public float from;
    public float to = 1f;
    public float duration = 2f;

    private float elapsed;

    /// <summary>The overlay's opacity now.</summary>
    public float alpha => image?.color.W ?? 0f;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Show(from);
    }

    protected override void Update()
    {
        if (elapsed >= duration) return;
        elapsed += Time.deltaTime;
        float t = duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
        // Smoothstep, so the picture eases into and out of the dark rather than ramping linearly.
        Show(Mathx.Lerp(from, to, t * t * (3f - 2f * t)));
    }

    private void Show(float opacity)
    {
        if (image == null) return;
        var colour = image.color;
        image.color = new Vector4(colour.X, colour.Y, colour.Z, opacity);
    }
}
