/*
 * Calls its listeners in the order they were added, from an array that adding and removing replace
 * instead of altering, so a running Invoke keeps the list it started with.
 */
namespace Tovrin.Engine.UI;

/// <summary>A list of listeners that a widget calls with a value (a slider's new value); see <see cref="UiEvent"/>.</summary>
public class UiEvent<T>
{
    private Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        // Finds the first equal delegate, so a listener added twice stays on once; one that is not
        // in the list changes nothing.
        int at = Array.IndexOf(listeners, listener);
        if (at < 0) return;
        var kept = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, kept, 0, at);
        Array.Copy(listeners, at + 1, kept, at, listeners.Length - at - 1);
        listeners = kept;
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        // A listener removed during this call is still called this time.
        var current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception e)
            {
                Runtime.Current.ReportException(e, current[i].Target as Component);
            }
        }
    }
}
