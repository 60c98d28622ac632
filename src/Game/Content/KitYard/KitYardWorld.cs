using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Content.KitYard;

/// <summary>
/// The yard's ground and buildings: a walled lot with a pavement and its kerb, a brick block that
/// can be climbed, a concrete one that cannot, crates to knock about, a punching dummy, and a gate
/// in the north wall onto the grass field outside.
/// </summary>
public static class KitYardWorld
{
    public const float Half = 30f;

    /// <summary>Where the gate in the north wall opens, from west to east.</summary>
    public const float GateWest = -2f, GateEast = 6f;

    public static Transform Build()
    {
        Light();
        var root = new GameObject("Yard").transform;
        var tarmac = Flat("Tarmac", Graphic.Rgb(70, 74, 82));
        var paving = Flat("Paving", Graphic.Rgb(150, 146, 138));
        var wall = Flat("YardWall", Graphic.Rgb(120, 112, 104));

        Block(root, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(Half * 2f, 1f, Half * 2f), tarmac);
        Block(root, "Pavement", new Vector3(0f, 0.075f, -4f), new Vector3(Half * 2f - 2f, 0.15f, 4f), paving);
        for (int side = -1; side <= 1; side += 2)
            Block(root, "WallEW", new Vector3(side * Half, 1f, 0f), new Vector3(0.6f, 2f, Half * 2f), wall);
        Block(root, "WallS", new Vector3(0f, 1f, Half), new Vector3(Half * 2f, 2f, 0.6f), wall);
        // The north wall has a gate onto the road outside, where the traffic drives.
        float west = GateWest + Half, east = Half - GateEast;
        Block(root, "WallNW", new Vector3(-Half + west / 2f, 1f, -Half), new Vector3(west, 2f, 0.6f), wall);
        Block(root, "WallNE", new Vector3(Half - east / 2f, 1f, -Half), new Vector3(east, 2f, 0.6f), wall);
        Block(root, "Field", new Vector3(0f, -0.5f, -Half - 100f), new Vector3(220f, 1f, 200f), Flat("Grass", Graphic.Rgb(108, 150, 84)));

        var brick = new Material(Graphic.Rgb(160, 82, 60)) { name = "Brick", mainTexture = KitYardTextures.Windows(Graphic.Rgb(160, 82, 60)) };
        var climbable = Block(root, "ClimbingBlock", new Vector3(-8f, 4f, -12f), new Vector3(8f, 8f, 8f), brick, uvMetres: 2f);
        climbable.tag = FreeClimb.ClimbableTag;
        var concrete = new Material(Graphic.Rgb(150, 156, 164)) { name = "Concrete", mainTexture = KitYardTextures.Windows(Graphic.Rgb(150, 156, 164)) };
        Block(root, "PlainBlock", new Vector3(8f, 3f, -12f), new Vector3(8f, 6f, 8f), concrete, uvMetres: 2f);
        var roof = Flat("Roof", Graphic.Rgb(90, 86, 84));
        Block(root, "ClimbingRoof", new Vector3(-8f, 8.05f, -12f), new Vector3(8.2f, 0.1f, 8.2f), roof, collide: false);
        Block(root, "PlainRoof", new Vector3(8f, 6.05f, -12f), new Vector3(8.2f, 0.1f, 8.2f), roof, collide: false);

        StaticGeometry.Merge(root, 64f);
        KitYardProps.Crates(new Vector3(5f, 0f, 2f));
        KitYardProps.Dummy(new Vector3(-3f, 0f, 2f));
        return root;
    }

    private static void Light()
    {
        RenderSettings.SetLight(new Vector3(-0.45f, -1f, -0.35f), new Vector4(1f, 0.95f, 0.86f, 1f), new Vector4(0.42f, 0.45f, 0.55f, 1f));
        RenderSettings.SetFog(Graphic.Rgb(170, 190, 214), 0.008f);
    }

    private static Material Flat(string name, Vector4 color) => new(color) { name = name };

    /// <summary>A static box: drawn, and solid unless told otherwise.</summary>
    internal static GameObject Block(Transform parent, string name, Vector3 centre, Vector3 size, Material material,
        float uvMetres = 0f, bool collide = true)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = centre;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Box(size, uvMetres);
        renderer.material = material;
        if (collide) go.AddComponent<BoxCollider>().size = size;
        return go;
    }
}
