using System.Collections;
using Tovrin.Engine;

namespace Tovrin.Game.Services;

public sealed partial class SelfCrossPromotionHandler
{
    /// <summary>
    /// Fetches the icons the cache lacks (all of them when <paramref name="forceReplace"/>), one at a
    /// time, then shows a random app; after showing the cached data, starts this run's check for a newer descriptor.
    /// </summary>
    public IEnumerator updateUI(bool forceReplace)
    {
        if (_currentDesc == null)
        {
            Debug.LogError("SelfCrossPromo: desciptor is NULL");
            yield break;
        }
        for (int i = 0; i < _currentDesc.AppsCount; i++)
        {
            if (!forceReplace && cache.HasImage(i)) continue;
            var download = new RoutineWithData(this, downloadImage(i));
            yield return download.routine;
            if (download.result is not true) Debug.LogError("SelfCrossPromo: Failded to load image");
        }
        ShowRandomApp();
        if (!forceReplace && !_updatesChecked) checkForUpdates();
    }

    private void ShowRandomApp()
    {
        var items = _currentDesc!.Items;
        if (items.Count == 0)
        {
            // Nothing to promote: no picture, and a play button that does nothing.
            PromoImage?.gameObject.SetActive(false);
            PromoWindow?.SetActive(false);
            return;
        }
        randomNumberofApps = GameRandom.Range(0, items.Count);
        var app = items[randomNumberofApps];
        id = app.Id;
        if (id == Device.applicationIdentifier) PromoImage?.gameObject.SetActive(false);
        else ShowIcon(randomNumberofApps);
        if (TitleText != null) TitleText.text = app.AppTitle;
        PlayBtn?.onClick.AddListener(getBtnAction(id));
        PromoWindow?.SetActive(true);
    }

    private void ShowIcon(int position)
    {
        if (PromoImage == null) return;
        var sprite = cache.LoadSprite(position);
        PromoImage.sprite = sprite;
        // An icon that never arrived leaves the card with its title and button only.
        PromoImage.gameObject.SetActive(sprite != null);
    }
}
