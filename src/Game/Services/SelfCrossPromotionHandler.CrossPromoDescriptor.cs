namespace Tovrin.Game.Services;

public sealed partial class SelfCrossPromotionHandler
{
    /// <summary>A parsed descriptor: its version and the apps in the order the file lists them.</summary>
    public sealed class CrossPromoDescriptor
    {
        public int AppsCount;
        public int Version;
        public List<AppItem> Items = new();
    }
}
