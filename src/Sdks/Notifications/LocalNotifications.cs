using Tovrin.Engine;

namespace Tovrin.Sdks.Notifications;

/// <summary>Local notifications: the desktop has no notification tray the game uses, so each one is recorded in the log.</summary>
public static class LocalNotifications
{
    public static void Schedule(string channel, string title, string text, double minutesFromNow)
    {
        if (!double.IsFinite(minutesFromNow) || minutesFromNow < 0)
        {
            Debug.Log($"Notifications: {minutesFromNow} minutes is no time to wait; scheduling it now.");
            minutesFromNow = 0;
        }
        Debug.Log($"Notification scheduled on \"{channel}\" in {minutesFromNow:0.##} min: {title} - {text}");
    }
}
