using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay.Models;

/// <summary>
/// What the beam leaves behind, each removing itself after a while: a blackened car body, a
/// charred figure lying on the ground, and the helicopter's wreck, burning and smoking, with a
/// burst of sparks as it appears. Their origins stand where the destroyed actor stood.
/// </summary>
public static class WreckModels
{
    private static readonly Vector4 Charred = new(0.09f, 0.08f, 0.08f, 1f);
    private static readonly Vector4 Scorched = new(0.22f, 0.17f, 0.14f, 1f);

    public static GameObject BurningCar(string name, float lifetime)
    {
        var root = new GameObject(name);
        var t = root.transform;
        var body = new Material(Charred) { name = "Charred body", emission = new Vector4(0.08f, 0.02f, 0f, 0f) };
        var frame = new Material(Scorched) { name = "Scorched frame" };
        Part(t, "Body", Mesh.Box(new Vector3(1.8f, 0.6f, 4.4f)), body, new Vector3(0f, 0.55f, 0f), Mathx.Euler(0f, 0f, 3f));
        Part(t, "Cabin", Mesh.Box(new Vector3(1.6f, 0.5f, 2.1f)), frame, new Vector3(0.05f, 1.1f, 0.3f), Mathx.Euler(4f, 0f, -5f));
        for (int i = 0; i < 4; i++)
        {
            var wheel = new Vector3(i % 2 == 0 ? -0.85f : 0.85f, 0.3f, i < 2 ? -1.35f : 1.35f);
            Part(t, "Wheel" + i, Mesh.Cylinder(0.3f, 0.22f), body, wheel, Mathx.Euler(0f, 0f, 90f));
        }
        Burn(t, fireRate: 55f, fireScale: 1.6f, smokeRate: 12f, smokeHeight: 2.2f, new Vector3(0f, 1.1f, 0f));
        return Finish(root, lifetime);
    }

    public static GameObject BurntPerson(string name, float lifetime)
    {
        var look = HumanoidLook.Civilian(Charred, new Vector4(0.14f, 0.11f, 0.1f, 1f), Charred);
        var figure = HumanoidRig.Build(name, new Material(Scorched) { name = "Burnt clothes" }, look);
        var rig = figure.GetComponent<HumanoidRig>()!;
        // The figure lies on its back, still: its rest pose turned flat and its animator stopped.
        rig.animator.speed = 0f;
        foreach (var part in figure.GetComponentsInChildren<ShadowBlob>()) part.enabled = false;
        var body = new GameObject("Body");
        body.transform.SetParent(figure.transform, false);
        // The joints hang from the hips: under a body turned a quarter back, the whole figure lies down.
        rig.Bone(HumanoidBone.Hips).SetParent(body.transform, false);
        body.transform.localRotation = Mathx.Euler(90f, 0f, 0f);
        body.transform.localPosition = new Vector3(0f, 0.12f, -0.9f);
        Burn(figure.transform, fireRate: 18f, fireScale: 0.6f, smokeRate: 6f, smokeHeight: 0.8f, new Vector3(0f, 0.25f, 0f));
        return Finish(figure, lifetime);
    }

    public static GameObject HelicopterWreck(string name, float lifetime)
    {
        var paint = new Material(Charred) { name = "Charred helicopter", emission = new Vector4(0.08f, 0.02f, 0f, 0f) };
        var frame = new Material(Scorched) { name = "Scorched frame" };
        var wreck = HelicopterModel.Build(name, paint, frame, frame, spinning: false);
        // Down on its side, the rotor bent and the tail broken.
        var hull = new GameObject("Hull");
        hull.transform.SetParent(wreck.transform, false);
        while (wreck.transform.childCount > 1) wreck.transform.GetChild(0).SetParent(hull.transform, false);
        hull.transform.localRotation = Mathx.Euler(6f, 20f, 24f);
        hull.transform.localPosition = new Vector3(0f, 0.2f, 0f);
        hull.transform.Find(HelicopterModel.MainRotorName)!.localRotation = Mathx.Euler(12f, 35f, -8f);
        hull.transform.Find("Fin")!.localRotation = Mathx.Euler(-50f, 10f, 20f);
        Burn(wreck.transform, fireRate: 80f, fireScale: 2.4f, smokeRate: 16f, smokeHeight: 3.5f, new Vector3(0f, 1.6f, 0f));
        return Finish(wreck, lifetime);
    }

    private static void Burn(Transform parent, float fireRate, float fireScale, float smokeRate, float smokeHeight, Vector3 at)
    {
        var fire = PlayerEffects.Emitter(parent, ParticleKind.Fire, fireRate, fireScale, Vector4.One);
        fire.transform.localPosition = at;
        var smoke = PlayerEffects.Emitter(parent, ParticleKind.Smoke, smokeRate, fireScale, new Vector4(0.5f, 0.48f, 0.46f, 1f));
        smoke.transform.localPosition = at + new Vector3(0f, smokeHeight, 0f);
        var burst = PlayerEffects.Emitter(parent, ParticleKind.Sparks, 260f, fireScale * 0.8f, new Vector4(1f, 0.8f, 0.4f, 1f));
        burst.transform.localPosition = at;
        burst.loop = false;
        burst.duration = 0.3f;
    }

    private static GameObject Finish(GameObject root, float lifetime)
    {
        root.AddComponent<TimedRemoval>().lifetime = lifetime;
        return root;
    }

    private static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation) =>
        PlayerFigures.Part(parent, name, mesh, material, position, rotation);
}
