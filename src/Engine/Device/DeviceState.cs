namespace Tovrin.Engine;

/// <summary>The device settings of one runtime (see <see cref="Device"/>).</summary>
public sealed class DeviceState
{
    public bool KeepScreenAwake { get; set; }
    public string Platform { get; set; } = OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : "MacOS";
    public int QualityLevel { get; set; } = 1;
}
