using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// Keeps a figure dressed after one body renderer: the level setup sets that renderer's material,
/// the transformation shows and hides it, and every part follows. Parts of the suit take the body's
/// material; when it is one of the heroes' suits, the trim parts take that hero's trim; every part
/// (and the shadow) is shown while the body renderer is enabled.
/// </summary>
public sealed class SuitMirror : Behaviour
{
    public SkinnedMeshRenderer? body;

    /// <summary>Parts dressed in the body material.</summary>
    public Renderer[] suit = [];

    /// <summary>Gloves, boots, belt, badge, mask and cape.</summary>
    public Renderer[] trim = [];

    /// <summary>Every other part of the figure, shown and hidden with the body.</summary>
    public Renderer[] rest = [];

    public ShadowBlob? shadow;

    /// <summary>Body materials whose trim is known, and the trim each one brings, index for index.</summary>
    public Material[] suits = [];
    public Material[] trims = [];

    private Material? dressedIn;
    private bool shown;
    private bool dressed;

    protected override void OnEnable() => Follow(force: true);

    protected override void LateUpdate() => Follow(force: false);

    /// <summary>Dresses the figure after the body now (the game calls it where it cannot wait for the frame's end).</summary>
    public void Follow(bool force)
    {
        if (body == null) return;
        var material = body.material;
        bool visible = body.enabled;
        if (!force && dressed && ReferenceEquals(material, dressedIn) && visible == shown) return;
        dressed = true;
        dressedIn = material;
        shown = visible;
        var trimMaterial = TrimFor(material);
        for (int i = 0; i < suit.Length; i++)
        {
            if (material != null) suit[i].material = material;
            suit[i].enabled = visible;
        }
        for (int i = 0; i < trim.Length; i++)
        {
            if (trimMaterial != null) trim[i].material = trimMaterial;
            trim[i].enabled = visible;
        }
        for (int i = 0; i < rest.Length; i++) rest[i].enabled = visible;
        if (shadow != null) shadow.enabled = visible;
    }

    private Material? TrimFor(Material? material)
    {
        for (int i = 0; i < suits.Length && i < trims.Length; i++)
            if (ReferenceEquals(suits[i], material)) return trims[i];
        return null;
    }
}
