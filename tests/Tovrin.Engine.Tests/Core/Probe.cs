namespace Tovrin.Engine.Tests.Core;

/// <summary>
/// A behaviour that writes every callback it gets into the journal as "Name.Callback", and can be
/// handed an action to run inside any of them.
/// </summary>
public sealed class Probe : Behaviour
{
    public Action<Probe>? WhenAwake;
    public Action<Probe>? WhenStart;
    public Action<Probe>? WhenUpdate;
    public Action<Probe>? WhenFixedUpdate;
    public Action<Probe>? WhenLateUpdate;
    public Action<Probe>? WhenDestroy;

    /// <summary>Set by the builder; Awake records what it saw, so a test can tell it ran after the build.</summary>
    public string? Setting;
    public string? SettingSeenInAwake;

    public float DeltaTimeInFixedUpdate;
    public float DeltaTimeInUpdate;

    protected internal override void Awake()
    {
        SettingSeenInAwake = Setting;
        Record(nameof(Awake), WhenAwake);
    }

    protected internal override void OnEnable() => Record(nameof(OnEnable), null);

    protected internal override void Start() => Record(nameof(Start), WhenStart);

    protected internal override void FixedUpdate()
    {
        DeltaTimeInFixedUpdate = Time.deltaTime;
        Record(nameof(FixedUpdate), WhenFixedUpdate);
    }

    protected internal override void Update()
    {
        DeltaTimeInUpdate = Time.deltaTime;
        Record(nameof(Update), WhenUpdate);
    }

    protected internal override void LateUpdate() => Record(nameof(LateUpdate), WhenLateUpdate);

    protected internal override void OnDisable() => Record(nameof(OnDisable), null);

    protected internal override void OnDestroy() => Record(nameof(OnDestroy), WhenDestroy);

    private void Record(string callback, Action<Probe>? then)
    {
        Journal.Current.Add($"{name}.{callback}");
        then?.Invoke(this);
    }
}
