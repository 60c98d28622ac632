using Tovrin.Engine;
using Tovrin.Game.State;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Mission;

/// <summary>
/// The tutorial's unlocking by use, next to the HUD: the first walk (stick or W A S D) brings the
/// sprint button, the first sprint the jump button, the first jump the transformation, and the hero's
/// first punch the mini-map. It watches one step at a time, in that order, and only in tutorial mode.
/// </summary>
public sealed class TutorialSceneControls : Behaviour
{
    /// <summary>Movement input below this length is a resting stick, not a walk.</summary>
    public const float WalkThreshold = 0.1f;

    private enum Step { Walk, Sprint, Jump, Attack, Done }

    private Step step;
    private PlayUI? hud;
    private ThirdPersonController? civilian, hero;
    private MeleeAttack? punch;
    private bool jumped;

    protected override void Start()
    {
        hud = GetComponent<PlayUI>();
        if (hud == null || GameManager.Instance is not { IsTutorialMode: true })
        {
            enabled = false;
            return;
        }
        var levels = LevelManager.Instance;
        civilian = levels?.ThirdPersonCivilian?.GetComponent<ThirdPersonController>();
        hero = levels?.ThirdPersonHeroCombatAndShooter?.GetComponent<ThirdPersonController>();
        punch = levels?.ThirdPersonHeroCombatAndShooter?.GetComponent<MeleeAttack>();
        if (civilian != null) civilian.Jumped += OnJumped;
        if (hero != null) hero.Jumped += OnJumped;
    }

    protected override void OnDestroy()
    {
        if (civilian != null) civilian.Jumped -= OnJumped;
        if (hero != null) hero.Jumped -= OnJumped;
    }

    protected override void Update()
    {
        if (hud == null) return;
        switch (step)
        {
            case Step.Walk when Walking(civilian) || Walking(hero):
                hud.EnableSprintButton();
                step = Step.Sprint;
                break;
            case Step.Sprint when Sprinting(civilian) || Sprinting(hero):
                hud.EnableJumpButton();
                step = Step.Jump;
                break;
            case Step.Jump when jumped:
                hud.EnableConvertButton();
                step = Step.Attack;
                break;
            // Only a punch thrown once the attack button is up counts: the hero may punch from the start.
            case Step.Attack when punch is { isAttacking: true } && hud.AttackButton is { activeInHierarchy: true }:
                hud.EnableMapButton();
                step = Step.Done;
                enabled = false;
                break;
        }
    }

    private void OnJumped()
    {
        if (step == Step.Jump) jumped = true;
    }

    private static bool Walking(ThirdPersonController? form) =>
        form is { isActiveAndEnabled: true } && form.MovementInput.LengthSquared() > WalkThreshold * WalkThreshold;

    private static bool Sprinting(ThirdPersonController? form) => form is { isActiveAndEnabled: true, sprint: true };
}
