/*
 * Lays out a camera, a canvas that carries the AdYard component, the event list and a column of
 * buttons. Build ties the scene to the yard: it hands over the Events label and asks yard.Action
 * for each button's handler. A button's index in Buttons decides which handler it gets.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Sdks.Ads.Overlay;

namespace Tovrin.Sdks.Ads.Yard;

/// <summary>
/// A scene to try the four ad networks by hand (<c>--scene AdYard</c>): a button (and a number key) per
/// ad, and the networks' events as they arrive. It reads ads.json from the data folder like the game.
/// </summary>
public sealed class AdYardScene : SceneBuilder
{
    public const string SceneName = "AdYard";

    /// <summary>
    /// The order must match the cases of AdYard.Action: row 0 moves the banner, row 8 shows the
    /// mediation rewarded video and row 9 falls to the default case, the pause. Moving a row
    /// changes what it does, while its label and key stay the same.
    /// </summary>
    private static readonly (string Name, string Label, Key Key)[] Buttons =
    [
        ("BannerButton", "Banner: next position", Key.Alpha1),
        ("PrimaryInterstitialButton", "Primary interstitial", Key.Alpha2),
        ("PrimaryRewardedButton", "Primary rewarded video", Key.Alpha3),
        ("VideoButton", "Video network: video", Key.Alpha4),
        ("VideoRewardedButton", "Video network: rewarded", Key.Alpha5),
        ("BackupInterstitialButton", "Backup interstitial", Key.Alpha6),
        ("BackupIncentivizedButton", "Backup incentivized", Key.Alpha7),
        ("MediationInterstitialButton", "Mediation interstitial", Key.Alpha8),
        ("MediationRewardedButton", "Mediation rewarded", Key.Alpha9),
        ("PauseButton", "Pause the game", Key.Alpha0),
    ];

    public override string Name => SceneName;

    /// <summary>
    /// An iterator: nothing is created until the caller enumerates it, and the single yield comes
    /// after everything is in place.
    /// </summary>
    public override IEnumerable<float> Build(object? prepared)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Graphic.Rgb(38, 44, 58);
        var root = new GameObject("AdYardCanvas");
        root.AddComponent<Canvas>();
        var yard = root.AddComponent<AdYard>();

        var title = AdUi.Label(root.transform, "Title", "Ad networks", 64f, AdUi.White, TextAnchor.MiddleLeft);
        title.bold = true;
        AdUi.Place(title.rectTransform, new Vector2(0f, 1f), new Vector2(80f, -150f), new Vector2(900f, 90f));
        var events = AdUi.Label(root.transform, "Events", "", 30f, new Vector4(0.85f, 0.9f, 1f, 1f), TextAnchor.UpperLeft);
        events.shrinkToFit = false;
        AdUi.Place(events.rectTransform, new Vector2(1f, 0.5f), new Vector2(-80f, -40f), new Vector2(860f, 720f));
        yard.Events = events;

        for (int i = 0; i < Buttons.Length; i++)
        {
            var (name, label, key) = Buttons[i];
            var back = AdUi.Panel(root.transform, name, Graphic.Rgb(70, 86, 120), catchesPointer: true);
            back.roundness = 0.3f;
            // Rows are 80 apart and 66 high, which leaves a gap of 14; row 9 sits at -260 - 720 =
            // -980.
            AdUi.Place(back.rectTransform, new Vector2(0f, 1f), new Vector2(80f, -260f - i * 80f), new Vector2(620f, 66f));
            var text = AdUi.Label(back.transform, "Label", label, 32f, AdUi.White);
            text.rectTransform.Stretch(20f, 0f, 20f, 0f);
            var button = back.gameObject.AddComponent<Button>();
            // Action(i) is called here, during the loop, so each button keeps the handler of its
            // own row.
            button.onClick.AddListener(yard.Action(i));
            KeyShortcut.Add(back.gameObject, key);
        }
        yield return 1f;
    }
}
