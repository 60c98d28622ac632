using Tovrin.Engine;

namespace Tovrin.Sdks.Ads;

// What the player sees and presses: the overlay follows the state, and the back key closes the ad.
internal sealed partial class AdState
{
    private bool viewDirty;
    private bool swallowBack;

    private void ScreenOpened(AdScreen screen) => viewDirty = true;

    private void ScreenGone() => viewDirty = true;

    public void BannersChanged() => viewDirty = true;

    /// <summary>
    /// The back key belongs to the ad while one covers the screen: it closes the ad once the close
    /// button shows, and the game under it never sees the press, not even in the frames the key stays down.
    /// </summary>
    private void HandleBackKey()
    {
        var input = runtime.Input;
        var keys = input.Current.Keys;
        if (swallowBack)
        {
            if (keys[(int)Key.Escape]) keys[(int)Key.Escape] = false;
            else swallowBack = false;
            return;
        }
        if (Showing == null || !input.GetKeyDown(Key.Escape)) return;
        keys[(int)Key.Escape] = false;
        swallowBack = true;
        if (Showing.canClose) Showing.Close();
    }

    private void RefreshView()
    {
        if (!viewDirty && Showing == null) return;
        viewDirty = false;
    }
}
