using Tovrin.Engine;

namespace Tovrin.Game.State;

/// <summary>
/// The keyboard and mouse controls of the game, in one place. Each on-screen control is bound to
/// its key on the button itself (a key shortcut), so a key works exactly when its button is shown
/// and interactable; the movement and camera controls are read as axes and pointer buttons.
/// </summary>
public static class KeyMap
{
    // Movement is the "Horizontal" and "Vertical" axes: W A S D and the arrows.
    public const Key Jump = Key.Space;
    public const Key Sprint = Key.LeftShift;
    public const Key EnterCar = Key.G;
    public const Key Map = Key.M;
    public const Key Transform = Key.T;
    public const Key Rope = Key.Q;
    /// <summary>Held to keep the eye beam firing.</summary>
    public const Key EyeBeam = Key.E;
    public const Key Attack = Key.F;
    public const Key Pause = Key.P;
    public const Key GunShop = Key.B;
    /// <summary>Buys the hero shown in the main menu's hero shop.</summary>
    public const Key Buy = Key.B;
    /// <summary>The play button of the menu screen that is showing.</summary>
    public const Key Play = Key.Enter;
    /// <summary>The hero panel's arrows.</summary>
    public const Key PreviousHero = Key.Left;
    public const Key NextHero = Key.Right;
    /// <summary>The back key: closes the open panel or popup, or leaves the screen.</summary>
    public const Key Back = Key.Escape;

    /// <summary>The car's pedals and steering, on the driving buttons (the car also reads the arrows).</summary>
    public const Key Throttle = Key.W;
    public const Key Brake = Key.S;
    public const Key SteerLeft = Key.A;
    public const Key SteerRight = Key.D;

    /// <summary>The rope also fires on a middle click.</summary>
    public const PointerButton RopeButton = PointerButton.Middle;

    /// <summary>Dragging with the right button turns the camera anywhere on the screen (the left one only on the drag area).</summary>
    public const PointerButton CameraDragButton = PointerButton.Right;

    /// <summary>A left click on the world (not on the UI) attacks or shoots.</summary>
    public const PointerButton AttackButton = PointerButton.Left;
}
