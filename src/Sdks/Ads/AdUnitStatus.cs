namespace Tovrin.Sdks.Ads;

/// <summary>Where an ad unit is: nothing to show, a load under way, or an ad ready.</summary>
internal enum AdUnitStatus
{
    Empty,
    Loading,
    Loaded,
}
