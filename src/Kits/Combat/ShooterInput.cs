using Tovrin.Engine;
using Tovrin.Engine.UI;

namespace Tovrin.Kits.Combat;

/// <summary>
/// The player's trigger: held while the fire key (F) or the left button on the world (not on the
/// UI) is down, or while an on-screen fire button says so through <see cref="buttonHeld"/>.
/// </summary>
public sealed class ShooterInput : Behaviour
{
    public Shooter? shooter;

    /// <summary>
    /// The key that fires. A scene whose on-screen fire button carries this key itself (so the key
    /// is locked with a hidden button) sets it to <see cref="Key.None"/>.
    /// </summary>
    public Key fireKey = Key.F;

    /// <summary>Whether a left-button press on the world fires.</summary>
    public bool fireOnWorldClick = true;

    /// <summary>Held by an on-screen fire button (pointer down to pointer up).</summary>
    public bool buttonHeld;

    private const int LeftButton = 0;
    private bool clickHeld;

    protected override void Awake() => shooter ??= GetComponent<Shooter>();

    protected override void Update()
    {
        if (shooter == null) return;
        if (!fireOnWorldClick || !Input.GetMouseButton(LeftButton)) clickHeld = false;
        else if (Input.GetMouseButtonDown(LeftButton) && !EventSystem.IsPointerOverUi) clickHeld = true;
        bool keyHeld = fireKey != Key.None && Input.GetKey(fireKey);
        shooter.triggerHeld = keyHeld || clickHeld || buttonHeld;
    }

    protected override void OnDisable()
    {
        clickHeld = false;
        if (shooter != null) shooter.triggerHeld = false;
    }
}
