using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay.Models;

public static partial class WreckModels
{
    /// <summary>
    /// A person the beam burnt: a charred figure lying on its back on a patch of scorched ground,
    /// small flames along it and thin smoke rising, after a burst of fire as it caught.
    /// </summary>
    public static GameObject BurntPerson(string name, int lifetime)
    {
        var parts = Parts;
        var look = HumanoidLook.Civilian(parts.Charred.color, new Vector4(0.14f, 0.11f, 0.1f, 1f), parts.Charred.color);
        var figure = HumanoidRig.Build(name, parts.Scorched, look);
        var rig = figure.GetComponent<HumanoidRig>()!;
        // The figure lies on its back, still: its rest pose turned flat and its animator stopped.
        rig.animator.speed = 0f;
        foreach (var blob in figure.GetComponentsInChildren<ShadowBlob>()) blob.enabled = false;
        var body = new GameObject("Body");
        body.transform.SetParent(figure.transform, false);
        // The joints hang from the hips: under a body turned a quarter back, the whole figure lies down.
        rig.Bone(HumanoidBone.Hips).SetParent(body.transform, false);
        body.transform.localRotation = Mathx.Euler(90f, 0f, 0f);
        body.transform.localPosition = new Vector3(0f, 0.12f, -0.9f);
        var t = figure.transform;
        Scorch(t, 1.6f, 2.6f);
        var (chest, chestSmoke) = Burn(t, new Vector3(0f, 0.25f, -0.4f), 16f, 0.6f, 6f, 0.9f, 0.7f);
        var (legs, legSmoke) = Burn(t, new Vector3(0f, 0.2f, 0.35f), 10f, 0.45f, 3f, 0.7f, 0.6f);
        Explosion(figure, new Vector3(0f, 0.5f, -0.2f), size: 0.55f, [], sparks: 50);
        figure.AddComponent<WreckFall>();
        return Finish(figure, lifetime, [chest, legs], [chestSmoke, legSmoke]);
    }
}
