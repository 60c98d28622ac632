using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Sdks.Ads.Overlay;

/// <summary>A banner strip on the screen; a click on it is the banner's click.</summary>
internal sealed class AdBannerStrip : Behaviour, IPointerClickHandler
{
    public AdBanner Banner { get; set; } = null!;

    public RectTransform Rect { get; set; } = null!;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!Banner.Visible) return;
        Debug.Log($"Ads: the {AdBrand.Key(Banner.Unit.Network)} banner was clicked; the house advertisement opens nothing.");
        Banner.Unit.Listener.Clicked(Banner.Unit);
    }
}
