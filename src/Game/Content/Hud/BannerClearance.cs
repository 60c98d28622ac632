using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Sdks.Ads;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// Keeps the mission's counter and countdown readable under an advertisement: while a banner shows
/// across the middle of the top edge, they move down below it, and back up when it goes.
/// </summary>
public sealed class BannerClearance : Behaviour
{
    /// <summary>Space left between the banner and what moved under it, in canvas units.</summary>
    public const float Gap = 12f;

    private readonly List<RectTransform> moved = new();
    private readonly List<float> restingY = new();
    private float drop;

    /// <summary>Moves <paramref name="element"/> out of a top banner's way, from where it stands now.</summary>
    public void Add(GameObject element)
    {
        var rect = element.GetComponent<RectTransform>();
        if (rect == null) return;
        moved.Add(rect);
        restingY.Add(rect.anchoredPosition.Y);
    }

    protected override void Update()
    {
        float banner = AdSimulation.TopBannerHeight;
        float wanted = banner > 0f ? banner + Gap : 0f;
        if (wanted == drop) return;
        drop = wanted;
        for (int i = 0; i < moved.Count; i++)
            moved[i].anchoredPosition = new Vector2(moved[i].anchoredPosition.X, restingY[i] - drop);
    }
}
