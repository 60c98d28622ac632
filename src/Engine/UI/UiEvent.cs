namespace Tovrin.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click). Listeners may add or remove listeners
/// while it runs; the change holds from the next call. One that throws is logged and the rest still run.
/// </summary>
public class UiEvent
{
    private Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    public void RemoveListener(Action listener)
    {
        int at = Array.IndexOf(listeners, listener);
        if (at < 0) return;
        var kept = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, kept, 0, at);
        Array.Copy(listeners, at + 1, kept, at, listeners.Length - at - 1);
        listeners = kept;
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        var current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception e)
            {
                Runtime.Current.ReportException(e, current[i].Target as Component);
            }
        }
    }
}
