using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay;

public static partial class PlayerFigures
{
    /// <summary>A hero figure in the first hero's suit whose chest, named <paramref name="bodyName"/>, dresses the rest.</summary>
    public static GameObject HeroFigure(string name, string bodyName, Material[] suits, Material[] trims, out SkinnedMeshRenderer body)
    {
        var figure = HumanoidRig.Build(name, suits[0], HumanoidLook.Hero(HeroSuits.Trim[0]));
        body = Dress(figure, bodyName, suits, trims);
        return figure;
    }

    /// <summary>
    /// Names the chest the body renderer and puts a <see cref="SuitMirror"/> on the figure, so the
    /// material set on the chest dresses the suit and the trim follows the hero.
    /// </summary>
    private static SkinnedMeshRenderer Dress(GameObject figure, string bodyName, Material[] suits, Material[] trims)
    {
        var parts = figure.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
        SkinnedMeshRenderer? chest = null, belt = null;
        foreach (var part in parts)
        {
            if (part.gameObject.name == "Chest") chest = part;
            if (part.gameObject.name == "Belt") belt = part;
        }
        if (chest == null || belt == null) throw new InvalidOperationException("A hero figure needs a chest and a belt.");
        chest.gameObject.name = bodyName;
        var suitParts = new List<Renderer>();
        var trimParts = new List<Renderer>();
        var rest = new List<Renderer>();
        foreach (var part in parts)
        {
            if (ReferenceEquals(part.material, chest.material)) suitParts.Add(part);
            else if (ReferenceEquals(part.material, belt.material)) trimParts.Add(part);
            else rest.Add(part);
        }
        var mirror = figure.AddComponent<SuitMirror>();
        mirror.body = chest;
        mirror.suit = suitParts.ToArray();
        mirror.trim = trimParts.ToArray();
        mirror.rest = rest.ToArray();
        mirror.shadow = figure.GetComponent<ShadowBlob>();
        mirror.suits = suits;
        mirror.trims = trims;
        return chest;
    }

    /// <summary>A red cloth band round the forehead with its knot's two tails at the back (inactive).</summary>
    private static GameObject HeadBand(Transform head)
    {
        var cloth = new Material(new Vector4(0.86f, 0.10f, 0.12f, 1f)) { name = "Head band" };
        var band = new GameObject("HeadPati");
        band.transform.SetParent(head, false);
        band.transform.localPosition = new Vector3(0f, 0.2f, 0f);
        Part(band.transform, "Band", Mesh.Cylinder(0.158f, 0.05f), cloth, Vector3.Zero, Quaternion.Identity);
        var tail = Mesh.Box(new Vector3(0.04f, 0.16f, 0.015f));
        Part(band.transform, "TailLeft", tail, cloth, new Vector3(-0.03f, -0.07f, 0.165f), Mathx.Euler(20f, 0f, 14f));
        Part(band.transform, "TailRight", tail, cloth, new Vector3(0.03f, -0.08f, 0.165f), Mathx.Euler(24f, 0f, -12f));
        band.SetActive(false);
        return band;
    }
}
