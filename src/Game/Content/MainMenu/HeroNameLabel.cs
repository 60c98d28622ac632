using System.Globalization;
using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>Names the hero the panel shows, in the player's language, following every change of hero.</summary>
public sealed class HeroNameLabel : Behaviour
{
    private LocalizedText? label;
    private HeroItem? shown;

    protected override void Awake() => label = GetComponent<LocalizedText>();

    protected override void Update()
    {
        var hero = GameManager.Instance?.SelectedHero;
        if (hero == shown || hero == null || label == null) return;
        shown = hero;
        label.key = "heroes.name." + hero.Id.ToString(CultureInfo.InvariantCulture);
    }
}
