using Tovrin.Engine;

namespace Tovrin.Sdks;

/// <summary>
/// Raises a service's events for the game. A handler that throws is logged and the service carries
/// on, so one faulty listener never leaves an ad half shown or a load half finished.
/// </summary>
internal static class SdkEvents
{
    public static void Raise(Action? handler, string what)
    {
        if (handler == null) return;
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Report(e, what);
        }
    }

    public static void Raise<T>(Action<T>? handler, T value, string what)
    {
        if (handler == null) return;
        try
        {
            handler(value);
        }
        catch (Exception e)
        {
            Report(e, what);
        }
    }

    private static void Report(Exception e, string what) =>
        Debug.LogError($"{what}: a handler threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
