using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The rope a hero figure swings in on: a taut line from its anchor high above to the figure's hand.
/// While it is out, it leans the figure along it, so the figure hangs from the rope instead of
/// gliding upright beside it.
/// </summary>
public sealed class HeroRope : Behaviour
{
    public Vector3 Anchor;
    public Transform? Hand;
    public Transform? Figure;

    /// <summary>The figure's turn when it stands upright; the lean is added about the view's axis.</summary>
    public Quaternion Upright = Quaternion.Identity;

    private LineRenderer? line;

    protected override void Update()
    {
        if (Figure == null) return;
        var towardAnchor = Anchor - Figure.position;
        float lean = -MathF.Atan2(towardAnchor.X, towardAnchor.Y);
        Figure.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean) * Upright;
    }

    // Placed as it comes out too, so its first frame on screen is not a line from nowhere.
    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        line ??= GetComponent<LineRenderer>();
        if (line == null || Hand == null) return;
        line.SetPosition(0, Anchor);
        line.SetPosition(1, Hand.position);
    }
}
