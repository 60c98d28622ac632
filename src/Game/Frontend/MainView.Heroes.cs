namespace Tovrin.Game.Frontend;

// Stand-in until the hero panel arrives: the menu shows the stored hero.
public sealed partial class MainView
{
    public void SetHeroDefaults() => SelectedIndex = state?.UpdatedHeroIndex ?? 0;
}
