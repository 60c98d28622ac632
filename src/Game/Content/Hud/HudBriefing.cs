using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Content.Hud;

/// <summary>The typed texts: the mission briefing over the intro flight, and the tutorial's hints for the car stage.</summary>
public static class HudBriefing
{
    public static void Build(PlayUI ui, Transform canvas)
    {
        ui.MissionDescriptionPanel = Panel(canvas, "MissionDescriptionPanel", out ui.MissionDescriptionText);
        ui.TutorialDescriptionPanel = Panel(canvas, "TutorialDescriptionPanel", out ui.TutorialDescriptionText);
    }

    /// <summary>A wide card under the counters whose text starts empty; the typing fills it letter by letter.</summary>
    private static GameObject Panel(Transform canvas, string name, out Text? text)
    {
        var card = HudParts.Card(canvas, name, new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(1180, 250), new Vector2(0.5f, 1f), 0.18f);
        var stripe = UiKit.Element(card.transform, name + "Stripe", new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(10, 200)).WithImage(Palette.Accent, 1f);
        stripe.raycastTarget = false;
        var typed = HudParts.Readout(card.transform, name.Replace("Panel", "Text"), "", new Vector2(0.5f, 0.5f), new Vector2(10, 0), new Vector2(1100, 220), 40f);
        typed.wrap = true;
        typed.letterSpacing = 1.5f;
        text = typed;
        card.gameObject.SetActive(false);
        return card.gameObject;
    }
}
