using System.Net.NetworkInformation;

namespace Tovrin.Engine;

/// <summary>The device settings of one runtime (see <see cref="Device"/>), with the host's way of opening addresses.</summary>
public sealed class DeviceState
{
    public bool KeepScreenAwake { get; set; }
    public string Platform { get; set; } = OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : "MacOS";
    public string ApplicationIdentifier { get; set; } = "city.tovrin.game";
    public int QualityLevel { get; set; } = 1;

    /// <summary>Started with --safe-mode: stored display and quality settings are not applied.</summary>
    public bool SafeMode { get; set; }

    /// <summary>Opens a checked web address; the windowed host launches the browser, the headless one only records it.</summary>
    public Func<Uri, bool> OpenUrl { get; set; }

    /// <summary>The addresses opened so far, oldest first.</summary>
    public List<Uri> OpenedUrls { get; } = new();

    public DeviceState() => OpenUrl = RecordOnly;

    public Func<bool> NetworkReachable { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    private bool RecordOnly(Uri uri)
    {
        OpenedUrls.Add(uri);
        return true;
    }
}
