using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay.Models;

public static partial class WreckModels
{
    /// <summary>
    /// A car blown up: the blackened shell sagging on the corner that lost its wheel, the bonnet and
    /// boot lid thrown open, embers glowing inside, flames from the engine and the cabin under a
    /// column of dark smoke; its blast flings the wheel, a door and bits of the body round it.
    /// </summary>
    public static GameObject BurningCar(string name, int lifetime)
    {
        var parts = Parts;
        var root = new GameObject(name);
        var t = root.transform;
        Scorch(t, 3.6f, 6f);
        // The shell, tilted down towards the front left where the wheel went.
        var shell = PlayerEffects.Point(t, "Shell", Vector3.Zero).transform;
        shell.localRotation = Mathx.Euler(-2.5f, 0f, -3.5f);
        Part(shell, "Body", parts.Chassis, parts.Charred, new Vector3(0f, 0.58f, 0f), Quaternion.Identity);
        Part(shell, "Cabin", parts.Cabin, parts.Scorched, new Vector3(0.04f, 1.05f, 0.3f), Mathx.Euler(3f, 0f, -4f));
        Part(shell, "Roof", parts.Roof, parts.Charred, new Vector3(0.05f, 1.3f, 0.3f), Mathx.Euler(7f, 0f, 5f));
        Part(shell, "Embers", parts.Cabin, parts.Embers, new Vector3(0f, 0.9f, 0.3f), Quaternion.Identity, new Vector3(0.9f, 0.4f, 0.9f));
        Part(shell, "Bonnet", parts.Hood, parts.Charred, new Vector3(0f, 1.12f, -1.45f), Mathx.Euler(-32f, 6f, 0f));
        Part(shell, "BootLid", parts.Lid, parts.Charred, new Vector3(0f, 1.05f, 1.85f), Mathx.Euler(40f, 0f, 0f));
        Wheel(shell, new Vector3(0.85f, 0.36f, -1.35f));
        Wheel(shell, new Vector3(-0.85f, 0.36f, 1.35f));
        Wheel(shell, new Vector3(0.85f, 0.36f, 1.35f));
        var (cabinFire, cabinSmoke) = Burn(t, new Vector3(0f, 1.25f, 0.3f), 75f, 2.1f, 16f, 2.4f, 1.8f);
        var (engineFire, engineSmoke) = Burn(t, new Vector3(0f, 0.95f, -1.4f), 45f, 1.5f, 8f, 1.8f, 1.4f);

        var debris = Debris(t, new Vector3(0f, 0.9f, -0.6f),
            (parts.Tyre, parts.Rubber), (parts.Door, parts.Charred), (parts.Chunk, parts.Scorched), (parts.Chunk, parts.Charred),
            (parts.Shard, parts.Scorched), (parts.Shard, parts.Charred), (parts.Shard, parts.Charred), (parts.Chunk, parts.Charred));
        Explosion(root, new Vector3(0f, 1f, 0f), size: 1.6f, debris);
        root.AddComponent<WreckFall>();
        return Finish(root, lifetime, [cabinFire, engineFire], [cabinSmoke, engineSmoke]);
    }

    private static void Wheel(Transform shell, Vector3 at)
    {
        Part(shell, "Tyre", Parts.Tyre, Parts.Rubber, at, Mathx.Euler(0f, 0f, 90f));
        Part(shell, "Rim", Parts.Rim, Parts.Scorched, at, Mathx.Euler(0f, 0f, 90f));
    }

    private static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        MeshRenderer.CreatePart(parent, name, mesh, material, position, rotation, scale);
}
