using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Audio;
using Tovrin.Game.Mission;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Hero;

/// <summary>
/// On the hero: once the HUD's shooting control is up (the shop has equipped a gun this mission), an
/// empty hand takes the gun stored as chosen. The shop removes the gun held before as it equips, and
/// this puts the new one in the gun holder on the next frame, well within the half second the shop's
/// preview lives on.
/// While the trigger is held he faces where the camera aims, the camera looks past his shoulder, and
/// each shot is heard.
/// </summary>
public sealed class HeroGun : Behaviour
{
    /// <summary>The gameplay camera, whose aim the shots follow.</summary>
    public Transform? view;

    /// <summary>Metres the camera's orbit point moves right and up while he shoots, so the aim is not behind his head.</summary>
    public Vector2 AimShoulder = new(0.8f, 0.35f);

    private Shooter? shooter;
    private ShoulderView? shoulder;
    private bool aiming;

    protected override void Awake()
    {
        shooter = GetComponent<Shooter>();
        if (shooter != null) shooter.Fired += Bang;
    }

    protected override void Start() => shoulder = view?.GetComponent<ShoulderView>();

    protected override void Update()
    {
        // The shop empties the hand as it equips; buying alone leaves the gun held where it is.
        if (shooter == null || shooter.gun != null || PlayUI.Instance?.ShootingButton is not { activeSelf: true }) return;
        shooter.EquipSelected();
    }

    // After his controller has turned him to his move: while shooting he keeps facing the aim.
    protected override void LateUpdate()
    {
        bool now = shooter is { triggerHeld: true, gun: not null, isActiveAndEnabled: true } && view != null && !view.IsDestroyed;
        if (now) transform.rotation = HeroControlRules.AimFacing(view!);
        if (now == aiming) return;
        aiming = now;
        if (now) shoulder?.Hold(ShoulderAsk.Gun, AimShoulder);
        else shoulder?.Let(ShoulderAsk.Gun);
    }

    protected override void OnDisable()
    {
        aiming = false;
        shoulder?.Let(ShoulderAsk.Gun);
    }

    protected override void OnDestroy()
    {
        if (shooter != null) shooter.Fired -= Bang;
    }

    private static void Bang(Gun gun) => SoundManager.Instance?.PlayGunShot();
}
