namespace Tovrin.Engine.UI;

/// <summary>
/// Sends pointer events to the components that handle them. An event goes to the element it
/// happened on, or, when that element has no live handler of its kind, to the nearest ancestor
/// that has one (a label inside a button clicks the button). Inactive objects, disabled behaviours
/// and destroyed components hear nothing.
/// </summary>
internal static class UiHandlers
{
    /// <summary>The element itself or its nearest ancestor with a live <typeparamref name="T"/>, up to its canvas.</summary>
    public static GameObject? Find<T>(GameObject? element) where T : class
    {
        for (var t = element?.transform; t != null; t = t.parent)
        {
            var go = t.gameObject;
            if (Has<T>(go)) return go;
            if (go.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    /// <summary>Sends to the nearest handler object (see <see cref="Find{T}"/>); returns it, or null when none took the event.</summary>
    public static GameObject? Bubble<T>(GameObject? element, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = Find<T>(element);
        if (target != null) Send(target, data, call);
        return target;
    }

    /// <summary>Calls every live <typeparamref name="T"/> on <paramref name="target"/>; a handler that throws is logged and the others still hear.</summary>
    public static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || !target.activeInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !IsLive(component)) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Runtime.Current.ReportException(e, component);
            }
        }
    }

    public static bool IsLive(Component component) =>
        !component.IsDestroyed && component.gameObject.activeInHierarchy && (component is not Behaviour b || b.enabled);

    private static bool Has<T>(GameObject go) where T : class
    {
        if (!go.activeInHierarchy) return false;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i])) return true;
        return false;
    }
}
