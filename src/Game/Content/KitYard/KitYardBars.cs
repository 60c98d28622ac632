using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Content.KitYard;

/// <summary>Keeps the yard's health and stamina bars filled to the player's values.</summary>
public sealed class KitYardBars : Behaviour
{
    public ThirdPersonController? player;
    public Image? health;
    public Image? stamina;

    protected override void Update()
    {
        if (player == null) return;
        if (health != null) health.fillAmount = player.health.fraction;
        if (stamina != null) stamina.fillAmount = player.staminaFraction;
    }
}
