using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Content.Levels;

/// <summary>A glowing ring the hero runs or flies through: a trigger tagged "CheckPoint" around a slowly turning hoop.</summary>
internal static class CheckPointRing
{
    public const string Tag = "CheckPoint";

    /// <summary>Height of the ring's centre above the ground or roof it stands on.</summary>
    public const float Height = 1.9f;

    /// <summary>Half the ring's outer height.</summary>
    private const float Reach = 1.8f;

    /// <summary>A ring standing on <paramref name="ground"/>, its bottom just clear of it; built active or not.</summary>
    public static GameObject Build(Transform parent, string name, Vector3 ground, bool active)
    {
        var parts = LevelParts.Shared;
        var ring = SceneBits.Child(parent, name, ground + new Vector3(0f, Height, 0f));
        ring.tag = Tag;
        var trigger = ring.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // From the ground under it to the top of the ring, so a hero standing there is inside.
        trigger.size = new Vector3(3.4f, Height + Reach, 3.4f);
        trigger.center = new Vector3(0f, (Reach - Height) / 2f, 0f);
        var hoop = SceneBits.Part(ring.transform, "Ring", parts.Ring, parts.RingGlow, Vector3.Zero);
        var spin = hoop.gameObject.AddComponent<Spin>();
        spin.degreesPerSecond = 45f;
        spin.bobHeight = 0.15f;
        ring.SetActive(active);
        return ring;
    }
}
