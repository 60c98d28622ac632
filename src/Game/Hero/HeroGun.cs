using Tovrin.Engine;
using Tovrin.Game.Audio;
using Tovrin.Game.Mission;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Hero;

/// <summary>
/// On the hero: once the HUD's shooting control is up (the shop has equipped a gun this mission), his
/// hand holds the gun stored as chosen. The shop removes the gun held before and this puts the new one
/// in the gun holder on the next frame, well within the half second the shop's preview lives on. Each
/// shot he fires is heard.
/// </summary>
public sealed class HeroGun : Behaviour
{
    private Shooter? shooter;

    protected override void Awake()
    {
        shooter = GetComponent<Shooter>();
        if (shooter != null) shooter.Fired += Bang;
    }

    protected override void OnDestroy()
    {
        if (shooter != null) shooter.Fired -= Bang;
    }

    protected override void Update()
    {
        if (shooter == null || PlayUI.Instance?.ShootingButton is not { activeSelf: true }) return;
        var chosen = shooter.selectedGun?.Invoke();
        if (chosen == null || shooter.gun is { } held && held.gameObject.name == chosen.Name) return;
        shooter.EquipSelected();
    }

    private static void Bang(Gun gun) => SoundManager.Instance?.PlayGunShot();
}
