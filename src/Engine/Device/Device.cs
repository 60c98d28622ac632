namespace Tovrin.Engine;

/// <summary>
/// Services of the machine the game runs on: keeping the screen awake, the platform's name, the
/// graphics quality level, network reachability, and opening web addresses in the browser.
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

    /// <summary>The application's own identifier, as store pages name it.</summary>
    public static string applicationIdentifier => State.ApplicationIdentifier;

    /// <summary>Graphics quality: 0 low, 1 medium, 2 high.</summary>
    public static int qualityLevel
    {
        get => State.QualityLevel;
        set => State.QualityLevel = Math.Clamp(value, 0, 2);
    }

    /// <summary>True when the game was started in safe mode: stored display and quality settings must not be applied.</summary>
    public static bool safeMode => State.SafeMode;

    /// <summary>Whether any network is up (not whether a given server answers).</summary>
    public static bool isNetworkReachable => State.NetworkReachable();

    /// <summary>
    /// Opens an http or https address in the desktop's browser. Anything else is refused with a log
    /// line; the address reaches the opener as one argument, never through a shell.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.Log($"Device: not opening '{url}': only http and https addresses are opened.");
            return false;
        }
        return State.OpenUrl(uri);
    }
}
