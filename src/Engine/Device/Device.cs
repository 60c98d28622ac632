namespace Tovrin.Engine;

/// <summary>
/// Services of the machine the game runs on: keeping the screen awake, the platform's name and the
/// graphics quality level. The host applies what it can and reads what the game set.
/// </summary>
public static class Device
{
    private static DeviceState State => Runtime.Current.Device;

    /// <summary>Asks the machine never to dim or lock the screen while the game runs.</summary>
    public static bool keepScreenAwake
    {
        get => State.KeepScreenAwake;
        set => State.KeepScreenAwake = value;
    }

    /// <summary>The running platform ("Linux", or what the command line said, such as "Android").</summary>
    public static string platform => State.Platform;

    /// <summary>Graphics quality: 0 low, 1 medium, 2 high.</summary>
    public static int qualityLevel
    {
        get => State.QualityLevel;
        set => State.QualityLevel = Math.Clamp(value, 0, 2);
    }
}
