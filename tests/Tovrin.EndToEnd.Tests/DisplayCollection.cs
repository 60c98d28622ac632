namespace Tovrin.EndToEnd.Tests;

/// <summary>The windowed tests share one display and run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "display";
}
