namespace Tovrin.Sdks.Ads.Primary;

/// <summary>The targeting sent with a load. The simulation fills every request alike; the values are logged.</summary>
public sealed class AdRequest
{
    /// <summary>Devices that get test ads.</summary>
    public List<string> testDevices = new();

    /// <summary>Tags the request for child-directed treatment.</summary>
    public bool childDirected;
}
