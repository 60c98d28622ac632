using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Game.Content.Hud;

/// <summary>Keeps the health and stamina bars filled to the values of the player's body in play.</summary>
public sealed class VitalBars : Behaviour
{
    public PlayerForm? form;
    public Image? health;
    public Image? stamina;

    protected override void Update()
    {
        var body = form?.Active;
        if (body == null) return;
        if (health != null) health.fillAmount = body.health.fraction;
        if (stamina != null) stamina.fillAmount = body.staminaFraction;
    }
}
