using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Content.GamePlay.Models;

public static partial class WreckModels
{
    /// <summary>
    /// The helicopter burnt out of the sky: a blast where the beam caught it, then the blackened
    /// hull falls spinning, trailing fire and smoke, and crashes in a second blast that scatters its
    /// blades; it lies on its side, rotor bent and tail broken, burning.
    /// </summary>
    public static GameObject HelicopterWreck(string name, int lifetime)
    {
        var parts = Parts;
        var wreck = HelicopterModel.Build(name, parts.Charred, parts.Scorched, parts.Scorched, spinning: false);
        // Down on its side, the rotor bent and the tail broken.
        var hull = new GameObject("Hull");
        hull.transform.SetParent(wreck.transform, false);
        while (wreck.transform.childCount > 1) wreck.transform.GetChild(0).SetParent(hull.transform, false);
        hull.transform.localRotation = Mathx.Euler(6f, 20f, 24f);
        hull.transform.localPosition = new Vector3(0f, 0.2f, 0f);
        hull.transform.Find(HelicopterModel.MainRotorName)!.localRotation = Mathx.Euler(12f, 35f, -8f);
        hull.transform.Find("Fin")!.localRotation = Mathx.Euler(-50f, 10f, 20f);
        var t = wreck.transform;
        var (engineFire, engineSmoke) = Burn(t, new Vector3(0f, 2.6f, 0.6f), 80f, 2.2f, 30f, 2.4f, 1.5f);
        var (cabinFire, cabinSmoke) = Burn(t, new Vector3(0.3f, 1.5f, -0.8f), 40f, 1.6f, 10f, 2f, 2f);

        Explosion(wreck, new Vector3(0f, 2f, 0.5f), size: 1.8f,
            Debris(t, new Vector3(0f, 2.4f, 3f), (parts.Chunk, parts.Scorched), (parts.Shard, parts.Charred), (parts.Shard, parts.Scorched)));
        var crash = Explosion(wreck, new Vector3(0f, 1.2f, 0f), size: 2.3f,
            Debris(t, new Vector3(0f, 2.8f, 0.4f), (parts.Blade, parts.Scorched), (parts.Blade, parts.Scorched), (parts.Chunk, parts.Charred),
                (parts.Chunk, parts.Scorched), (parts.Shard, parts.Charred)), onStart: false);
        var fall = wreck.AddComponent<WreckFall>();
        fall.spinWhileFalling = 220f;
        fall.rightingSpeed = 60f;
        fall.landing = crash;
        return Finish(wreck, lifetime, [engineFire, cabinFire], [engineSmoke, cabinSmoke]);
    }
}
