namespace Tovrin.Game.Services;

public sealed partial class AdsLoader
{
    // The primary network's single banner: moved to a place, then shown. Only a phone shows it.

    /// <summary>Shows the banner at the top edge (a few seconds into a mission).</summary>
    public void ShowBanner_Top() => OnPrimary(static p => p.ShowBanner_Top());

    public void ShowBanner_TopLeft() => OnPrimary(static p => p.ShowBanner_TopLeft());

    public void ShowBanner_TopRight() => OnPrimary(static p => p.ShowBanner_TopRight());

    public void ShowBanner_Bottom() => OnPrimary(static p => p.ShowBanner_Bottom());

    public void ShowBanner_BottomLeft() => OnPrimary(static p => p.ShowBanner_BottomLeft());

    public void ShowBanner_BottomRight() => OnPrimary(static p => p.ShowBanner_BottomRight());

    public void ShowBanner_Center() => OnPrimary(static p => p.ShowBanner_Center());

    /// <summary>Shows the banner where it was last (the mission resumes).</summary>
    public void ShowBanner() => OnPrimary(static p => p.ShowBanner());

    /// <summary>Hides the banner (pause, result panels, leaving a mission).</summary>
    public void HideBanner() => OnPrimary(static p => p.HideBanner());

    /// <summary>Destroys the banner, on any platform; nothing in the game calls it.</summary>
    public void DestroyBanners() => Registered(PrimaryNetworkAds.instance)?.DestroyBanner();

    private static void OnPrimary(Action<PrimaryNetworkAds> operation)
    {
        if (!AdGates.OnPhone) return;
        var primary = Registered(PrimaryNetworkAds.instance);
        if (primary != null) operation(primary);
    }
}
