using System.Collections;
using Tovrin.Engine.Physics;

namespace Tovrin.Engine;

/// <summary>
/// A piece of behaviour or data on a game object. Override the callbacks you need; the runtime
/// calls only those a type overrides, so an empty one costs nothing.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component is not attached.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.tag == value;

    internal CallbackMask Callbacks { get; private set; }
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool PendingStart;
    internal bool Retired;

    /// <summary>Whether the component counts as switched on by itself (behaviours can be disabled).</summary>
    internal virtual bool EnabledSelf => true;

    internal void Attach(GameObject go)
    {
        owner = go;
        Callbacks = CallbackMasks.Of(GetType());
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    // ---- callbacks ------------------------------------------------------------------------

    /// <summary>Once, when the object is first active (after the scene or template is built).</summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the component's first fixed step or frame.</summary>
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>Another collider entered one of this object's triggers, or this object entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>The collider that entered (see <see cref="OnTriggerEnter"/>) has left again.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>This object's body touched another one; sent after the step, to both objects.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    // ---- delayed calls by name -----------------------------------------------------------

    /// <summary>Calls <paramref name="method"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action method, float delay) => Runtime.Current.DelayedCalls.Schedule(this, method, delay, -1f, TimeKind.Game);

    /// <summary>Calls <paramref name="method"/> once after <paramref name="delay"/> seconds of real time (runs while paused).</summary>
    public void InvokeRealtime(Action method, float delay) => Runtime.Current.DelayedCalls.Schedule(this, method, delay, -1f, TimeKind.Real);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/>, then every <paramref name="repeatRate"/> seconds of game time.</summary>
    public void InvokeRepeating(Action method, float delay, float repeatRate) =>
        Runtime.Current.DelayedCalls.Schedule(this, method, delay, Math.Max(repeatRate, 0.0001f), TimeKind.Game);

    /// <summary>Cancels every pending call of the method named <paramref name="methodName"/> on this component.</summary>
    public void CancelInvoke(string methodName) => Runtime.Current.DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelInvoke() => Runtime.Current.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => Runtime.Current.DelayedCalls.IsPending(this, methodName);

    public bool IsInvoking() => Runtime.Current.DelayedCalls.IsPending(this, null);

    // ---- sequences by name ---------------------------------------------------------------

    /// <summary>Starts the sequence <paramref name="routine"/>; its name is the method's name.</summary>
    public Sequence? StartSequence(Func<IEnumerator> routine) =>
        Runtime.Current.Sequences.Start(this, routine, routine());

    /// <summary>Starts a sequence that takes an argument; its name is the method's name.</summary>
    public Sequence? StartSequence<TArg>(Func<TArg, IEnumerator> routine, TArg argument) =>
        Runtime.Current.Sequences.Start(this, routine, routine(argument));

    /// <summary>Stops every running sequence of that name on this component.</summary>
    public void StopSequence(string name) => Runtime.Current.Sequences.Stop(this, name);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Runtime.Current.Sequences.StopAll(this);

    public bool IsSequenceRunning(string name) => Runtime.Current.Sequences.IsRunning(this, name);
}
