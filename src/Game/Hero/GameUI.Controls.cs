using System.Numerics;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Hero;

public sealed partial class GameUI
{
    /// <summary>The controls come back as the big map closes: the driving ones in a car, else the on-foot ones with the stick centred.</summary>
    public void ShowPlayerControls() => SetPlayerControls(true);

    /// <summary>The controls make way for the big map.</summary>
    public void HidePlayerControls() => SetPlayerControls(false);

    private void SetPlayerControls(bool shown)
    {
        var hud = PlayUI.Instance;
        if (hud is { IsCarControlsOn: true })
        {
            hud.CarControls?.SetActive(shown);
        }
        else if (panels.playerControls != null)
        {
            panels.playerControls.transform.localScale = shown ? Vector3.One : Vector3.Zero;
            if (shown) hud?.JoyStick?.Recentre();
        }
        hud?.MainPanel?.SetActive(shown);
        if (GameManager.Instance is not { IsTutorialMode: true } || hud == null) return;
        hud.TutorialPanelForTutorialMode?.SetActive(shown);
        if (shown) hud.EnableRopeButton();
        else hud.EnableArrow();
    }
}
