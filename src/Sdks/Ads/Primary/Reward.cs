namespace Tovrin.Sdks.Ads.Primary;

/// <summary>What a watched rewarded video pays, as the network names it.</summary>
public readonly record struct Reward(string Type, double Amount);
