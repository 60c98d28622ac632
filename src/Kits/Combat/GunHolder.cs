using Tovrin.Engine;

namespace Tovrin.Kits.Combat;

/// <summary>
/// The slot in a character's hand. The gun held is the slot's first child; equipping builds a new
/// model under the slot and removes the one held before, so there is only ever one gun in hand.
/// </summary>
public sealed class GunHolder : Component
{
    /// <summary>After a gun was put in the hand: the new gun.</summary>
    public event Action<Gun>? Equipped;

    /// <summary>
    /// A holder in a figure's hand, named <paramref name="name"/>, turned so a gun's barrel runs along
    /// the fingers: a figure's hand points its −Y where the arm points.
    /// </summary>
    public static GunHolder InHand(Transform hand, string name = "GunHandler")
    {
        var slot = new GameObject(name);
        slot.transform.SetParent(hand, worldPositionStays: false);
        slot.transform.localRotation = Mathx.Euler(-90f, 0f, 0f);
        return slot.AddComponent<GunHolder>();
    }

    /// <summary>The gun in hand: the first child's, or null when the hand is empty.</summary>
    public Gun? current
    {
        get
        {
            if (transform.childCount == 0) return null;
            var first = transform.GetChild(0);
            return first.IsDestroyed ? null : first.GetComponent<Gun>();
        }
    }

    /// <summary>Builds <paramref name="template"/> in the hand in place of the gun held so far.</summary>
    public Gun? Equip(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Hold(EngineObject.Instantiate(template, transform));
    }

    /// <summary>
    /// Puts <paramref name="model"/> in the hand as its first child, at the hand's pose, and removes
    /// what the hand held before. A model without a <see cref="Gun"/> is held all the same (a prop),
    /// with a line in the log; the result is then null.
    /// </summary>
    public Gun? Hold(GameObject model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Empty(except: model.transform);
        model.transform.SetParent(transform, worldPositionStays: false);
        model.transform.SetAsFirstSibling();
        model.transform.localPosition = default;
        model.transform.localRotation = System.Numerics.Quaternion.Identity;
        var gun = model.GetComponent<Gun>();
        if (gun == null)
        {
            Debug.LogWarning($"'{model.name}' was put in the gun holder '{name}' but is not a gun; it cannot fire.");
            return null;
        }
        Equipped?.Invoke(gun);
        return gun;
    }

    /// <summary>Removes every gun in the hand.</summary>
    public void Empty() => Empty(except: null);

    private void Empty(Transform? except)
    {
        // Taken out of the hand at once, so the new gun is the first child this very frame.
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i);
            if (child == except) continue;
            child.SetParent(null, worldPositionStays: true);
            EngineObject.Destroy(child.gameObject);
        }
    }
}
