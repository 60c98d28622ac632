namespace Tovrin.Engine.UI;

/// <summary>
/// Short messages at the bottom centre of the window, over everything else ("No Internet
/// Available"). One at a time: a new message replaces the one showing. Toasts fade in and out on
/// real time, so they come and go while the game is paused too, and they outlive scene loads.
/// </summary>
public static class Toast
{
    /// <summary>Above every canvas the game makes.</summary>
    public const int SortingOrder = 30000;

    public const float FadeInSeconds = 0.2f;
    public const float FadeOutSeconds = 0.3f;
    public const float DefaultSeconds = 2f;

    private static readonly RuntimeLocal<ToastView> view = new();

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> of real time, then fades it out.</summary>
    public static void Show(string text, float seconds = DefaultSeconds)
    {
        if (!float.IsFinite(seconds) || seconds <= 0f)
        {
            Debug.Log($"Toast: {seconds} is no time to show \"{text}\"; showing it for {DefaultSeconds} seconds.");
            seconds = DefaultSeconds;
        }
        var current = view.Value;
        if (current == null || current.IsDestroyed)
        {
            current = ToastView.Create();
            view.Value = current;
        }
        current.Show(text ?? "", seconds);
    }

    /// <summary>Whether a toast is on the screen (fading in, shown or fading out).</summary>
    public static bool IsShowing => view.Value is { IsDestroyed: false } current && current.IsShowing;

    /// <summary>The message on the screen, or null when none is.</summary>
    public static string? CurrentText => IsShowing ? view.Value!.Text : null;
}
