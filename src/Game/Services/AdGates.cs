using Tovrin.Engine;
using Tovrin.Sdks.RemoteSettings;

namespace Tovrin.Game.Services;

/// <summary>
/// The two switches in front of every ad: ads play only on a phone, and only while the remote
/// settings leave "AdsStatus" on (it is on unless the remote document says false).
/// </summary>
public static class AdGates
{
    /// <summary>The platform names of the two phones, as <see cref="Device.platform"/> reports them.</summary>
    public const string Android = "Android";
    public const string IPhone = "iPhone";

    public const string AdsStatusKey = "AdsStatus";

    /// <summary>True on Android or iPhone; a desktop never reaches an ad network.</summary>
    public static bool OnPhone => Device.platform is Android or IPhone;

    /// <summary>
    /// Whether a network manager may set its network up here: on a desktop no ad network is reached
    /// at all, so nothing loads and no banner appears. Logs the reason when it may not.
    /// </summary>
    public static bool SetsUpNetworks(string manager)
    {
        if (OnPhone) return true;
        Debug.Log($"{manager}: {Device.platform} is not a phone; its ad network stays off.");
        return false;
    }

    /// <summary>The remote master switch of the placements and of the free-cash offer.</summary>
    public static bool AdsSwitchedOn => RemoteConfig.GetBool(AdsStatusKey, true);
}
