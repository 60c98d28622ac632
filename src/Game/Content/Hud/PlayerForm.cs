using Tovrin.Engine;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// Which of the player's two bodies the controls work: the civilian until the transformation,
/// the hero after it. The sprint button is kept on the body in play, so a held sprint never stays
/// with the body that has gone.
/// </summary>
public sealed class PlayerForm : Behaviour
{
    public ThirdPersonController? civilian;
    public ThirdPersonController? hero;
    /// <summary>The on-screen sprint button, pointed at the active body's input.</summary>
    public SprintButton? sprint;

    /// <summary>The body in play: the hero once he is in the world, else the civilian.</summary>
    public ThirdPersonController? Active =>
        hero != null && hero.gameObject.activeInHierarchy ? hero : civilian;

    private ControllerInput? civilianInput, heroInput;

    /// <summary>Makes the body in play jump.</summary>
    public void Jump() => Active?.Jump();

    protected override void Start()
    {
        civilianInput = civilian?.GetComponent<ControllerInput>();
        heroInput = hero?.GetComponent<ControllerInput>();
    }

    protected override void Update()
    {
        if (sprint == null) return;
        var input = Active == hero ? heroInput : civilianInput;
        if (sprint.input == input) return;
        if (sprint.input != null) sprint.input.sprintHeld = false;
        sprint.input = input;
    }
}
