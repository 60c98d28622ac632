namespace Tovrin.Engine;

/// <summary>A component that can be switched off: a disabled behaviour gets no frame callbacks.</summary>
public abstract class Behaviour : Component
{
    private bool isEnabled = true;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value || IsDestroyed) return;
            isEnabled = value;
            Runtime.Current.Lifecycle.OnEnabledChanged(this);
        }
    }

    internal override bool EnabledSelf => isEnabled;

    /// <summary>Enabled, and its object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => isEnabled && gameObject.activeInHierarchy && !IsDestroyed;
}
