using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// The HUD's main group along the top of the screen: the hero's health and stamina on the left,
/// the objective counter and the countdown in the middle, the pause button on the right (the
/// mini-map under it is the maps' part).
/// </summary>
public static class HudMain
{
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Builds the group and returns the health and stamina card (the tutorial points at it).</summary>
    public static RectTransform Build(PlayUI ui, Transform canvas, PlayerForm form)
    {
        var main = HudParts.Group(canvas, "MainPanel", active: false);
        ui.MainPanel = main.gameObject;
        var vitals = Vitals(main.transform, form);
        Objectives(ui, main.transform);
        Countdown(ui, main.transform);
        var clearance = main.gameObject.AddComponent<BannerClearance>();
        foreach (var counter in new[] { ui.CheckPointImage, ui.CarsHitImage, ui.EnemiesHitImage, ui.HeliopterHitImage, ui.TimeImage })
            if (counter != null) clearance.Add(counter);
        var pause = HudParts.RoundButton(main.transform, "PauseButton", "hud.pause", "II", Vector2.One, new Vector2(-86, -82), 116f,
            HudParts.Blue, KeyMap.Pause);
        pause.onClick.AddListener(ui.OnPauseClick);
        ui.PauseButton = pause.gameObject;
        return vitals;
    }

    /// <summary>Health over stamina in a card at the top left, read from the player's active form every frame.</summary>
    private static RectTransform Vitals(Transform main, PlayerForm form)
    {
        var card = HudParts.Card(main, "Vitals", new Vector2(0f, 1f), new Vector2(28, -28), new Vector2(520, 124), new Vector2(0f, 1f), 0.3f);
        var bars = card.gameObject.AddComponent<VitalBars>();
        bars.form = form;
        var left = new Vector2(0f, 1f);
        HudParts.Label(card.transform, "HealthLabel", "hud.health", left, new Vector2(100, -40), new Vector2(150, 34), 26f, alignment: TextAnchor.MiddleLeft);
        bars.health = HudParts.Bar(card.transform, "HealthBar", left, new Vector2(184, -40), new Vector2(314, 34), Graphic.Rgb(226, 52, 60), new Vector2(0f, 0.5f));
        HudParts.Label(card.transform, "StaminaLabel", "hud.stamina", left, new Vector2(100, -88), new Vector2(150, 30), 22f, Palette.TextSoft, TextAnchor.MiddleLeft);
        bars.stamina = HudParts.Bar(card.transform, "StaminaBar", left, new Vector2(184, -88), new Vector2(314, 24), Palette.Coin, new Vector2(0f, 0.5f));
        return card;
    }

    /// <summary>The four objective counters in one place at the top centre; the briefing's end shows the level's one.</summary>
    private static void Objectives(PlayUI ui, Transform main)
    {
        var at = new Vector2(-150, -30);
        ui.CheckPointImage = Counter(main, "CheckPointImage", "hud.objective.checkpoints", at, out ui.TotalCheckPointsText);
        HudIcons.CheckpointRing(ui.CheckPointImage.transform, new Vector2(0f, 0.5f), new Vector2(54, 0), 72f);
        ui.CarsHitImage = Counter(main, "CarsHitImage", "hud.objective.cars", at, out ui.TotalCarsToHitText);
        HudIcons.Car(ui.CarsHitImage.transform, new Vector2(0f, 0.5f), new Vector2(54, 0), 76f);
        ui.EnemiesHitImage = Counter(main, "EnemiesHitImage", "hud.objective.enemies", at, out ui.TotalEnemiesToHitText);
        HudIcons.Person(ui.EnemiesHitImage.transform, new Vector2(0f, 0.5f), new Vector2(54, 0), 72f);
        ui.HeliopterHitImage = Counter(main, "HeliopterHitImage", "hud.objective.helicopter", at, out ui.TotalHelicopterToHitText);
        HudIcons.Helicopter(ui.HeliopterHitImage.transform, new Vector2(0f, 0.5f), new Vector2(54, 0), 80f);
    }

    private static GameObject Counter(Transform main, string name, string captionKey, Vector2 position, out Text? counter)
    {
        var pill = HudParts.Card(main, name, Top, position, new Vector2(280, 100), new Vector2(0.5f, 1f), 1f);
        HudParts.Label(pill.transform, name + "Caption", captionKey, new Vector2(0f, 0.5f), new Vector2(188, 26), new Vector2(170, 28), 20f, Palette.TextSoft);
        counter = HudParts.Readout(pill.transform, name + "Text", "0/0", new Vector2(0f, 0.5f), new Vector2(188, -12), new Vector2(170, 52), 46f);
        pill.gameObject.SetActive(false);
        return pill.gameObject;
    }

    /// <summary>The countdown beside the counter; career missions show it once the player has control.</summary>
    private static void Countdown(PlayUI ui, Transform main)
    {
        var pill = HudParts.Card(main, "TimeImage", Top, new Vector2(150, -30), new Vector2(260, 100), new Vector2(0.5f, 1f), 1f);
        HudIcons.Clock(pill.transform, new Vector2(0f, 0.5f), new Vector2(52, 0), 66f);
        ui.TimeText = HudParts.Readout(pill.transform, "TimeText", "--:--", new Vector2(0f, 0.5f), new Vector2(168, 0), new Vector2(160, 64), 54f);
        ui.TimeImage = pill.gameObject;
        ui.TimeImage.SetActive(false);
    }
}
