using Tovrin.Engine;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.Hud;

/// <summary>Shows the get-in button only while the hero stands at the door of a car he can take.</summary>
public sealed class CarDoorPrompt : Behaviour
{
    public CarEntry? entry;
    public GameObject? button;

    protected override void Update()
    {
        if (button == null) return;
        bool show = entry != null && entry.isActiveAndEnabled && !entry.isDriving && entry.carInReach != null;
        if (button.activeSelf != show) button.SetActive(show);
    }
}
