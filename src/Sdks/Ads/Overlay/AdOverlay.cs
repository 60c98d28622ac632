using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Sdks.Ads.Overlay;

/// <summary>
/// The ads in the window: banner strips and the full-screen ad, on a canvas of their own above every
/// canvas of the game (toasts stay on top) that outlives scene loads. It shows what the ad state says;
/// while a full-screen ad is up it takes every press, so nothing under it is touched.
/// </summary>
internal sealed partial class AdOverlay : Behaviour
{
    /// <summary>Above the game's canvases, under the toasts.</summary>
    public const int SortingOrder = Toast.SortingOrder - 1000;

    private AdState state = null!;
    private RectTransform bannerLayer = null!;

    public static AdOverlay Create(AdState state)
    {
        var root = new GameObject("AdOverlay");
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var overlay = root.AddComponent<AdOverlay>();
        overlay.state = state;
        // Banners first, so a full-screen ad covers them.
        overlay.bannerLayer = AdUi.Element(root.transform, "AdBanners");
        overlay.bannerLayer.Stretch();
        overlay.BuildScreen(root.transform);
        DontDestroyOnLoad(root);
        return overlay;
    }

    /// <summary>Brings the strips and the full-screen ad in line with the state.</summary>
    public void Sync()
    {
        SyncBanners();
        SyncScreen(state.Showing);
    }

    /// <summary>Removes a destroyed banner's strip.</summary>
    public void Forget(AdBanner banner)
    {
        if (!strips.Remove(banner, out var strip)) return;
        Destroy(strip.gameObject);
    }

    private void CloseShowing()
    {
        if (state.Showing is { canClose: true } screen) screen.Close();
    }
}
