namespace Tovrin.Game.Services;

public sealed partial class SelfCrossPromotionHandler
{
    /// <summary>One app of the descriptor's list.</summary>
    public sealed class AppItem
    {
        public string AppTitle = "";
        public string IconUrl = "";

        /// <summary>The app's store id (its application identifier).</summary>
        public string Id = "";
    }
}
