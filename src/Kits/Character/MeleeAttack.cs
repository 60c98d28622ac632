using System.Collections;
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Character;

/// <summary>
/// A punch: the fist comes back, and after a short wind-up whatever is within reach in front of him
/// is struck once. Things with health take the damage; loose rigid bodies (props, people) are
/// knocked away from him. Nothing behind him and nothing of his own is touched.
/// </summary>
public sealed class MeleeAttack : Behaviour
{
    public float damage = 25f;

    /// <summary>How far in front of him, in metres, the strike lands.</summary>
    public float reach = 0.9f;

    /// <summary>The radius of the struck zone around that point.</summary>
    public float radius = 0.6f;

    /// <summary>Height of the strike over his feet.</summary>
    public float strikeHeight = 1.2f;

    /// <summary>Seconds from the start of the punch to the strike.</summary>
    public float windUp = 0.25f;

    /// <summary>Seconds after the strike before he can punch again.</summary>
    public float followThrough = 0.3f;

    /// <summary>The shove given to a struck rigid body, in newton-seconds, slightly upwards.</summary>
    public float knockBack = 60f;

    /// <summary>Once for each thing the strike reached (a target with health or a loose body).</summary>
    public event Action<GameObject>? Hit;

    private readonly List<Collider> touched = new(16);
    private Animator? animator;
    private readonly List<GameObject> struck = new(8);

    public bool isAttacking { get; private set; }

    /// <summary>Starts a punch; false while one is under way or when he cannot fight.</summary>
    public bool Attack()
    {
        if (isAttacking || !isActiveAndEnabled) return false;
        var controller = GetComponent<ThirdPersonController>();
        if (controller != null && (controller.isDead || controller.isFrozen)) return false;
        isAttacking = true;
        StartSequence(Punch);
        return true;
    }

    protected override void OnDisable()
    {
        // Sequences stop with their object; the punch must not stay half thrown.
        isAttacking = false;
        ShowPunch(false);
    }

    private IEnumerator Punch()
    {
        ShowPunch(true);
        yield return Wait.Seconds(windUp);
        Strike();
        yield return Wait.Seconds(followThrough);
        ShowPunch(false);
        isAttacking = false;
    }

    /// <summary>Strikes what is in reach in front of him now.</summary>
    public void Strike()
    {
        var forward = ThirdPersonController.Flat(transform.forward);
        var origin = transform.position;
        var centre = origin + forward * reach + new Vector3(0f, strikeHeight, 0f);
        struck.Clear();
        Physics.OverlapSphere(centre, radius, touched);
        for (int i = 0; i < touched.Count; i++)
        {
            var collider = touched[i];
            if (collider.isTrigger || IsMine(collider.transform)) continue;
            var toward = collider.transform.position - origin;
            if (Vector3.Dot(new Vector3(toward.X, 0f, toward.Z), forward) <= 0f) continue;
            StrikeOne(collider, forward);
        }
        touched.Clear();
    }

    private void StrikeOne(Collider collider, Vector3 forward)
    {
        var damageable = collider.GetComponentInParent<IDamageable>();
        var body = collider.attachedRigidbody;
        var target = (damageable as Component)?.gameObject ?? body?.gameObject;
        if (target == null || struck.Contains(target)) return;
        struck.Add(target);
        damageable?.TakeDamage(damage, gameObject);
        if (body != null && !body.isKinematic)
            body.AddForce((forward + new Vector3(0f, 0.35f, 0f)) * knockBack, ForceMode.Impulse);
        Hit?.Invoke(target);
    }

    private void ShowPunch(bool on)
    {
        animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        animator?.SetBool(CharacterParameters.Punch, on);
    }

    private bool IsMine(Transform other)
    {
        for (var t = other; t != null; t = t.parent)
            if (t == transform) return true;
        return false;
    }
}
