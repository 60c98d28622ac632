namespace Tovrin.Game.Services;

/// <summary>
/// The addresses the game opens in the browser: its own store page, the maker's page and the
/// privacy policy. They are release settings, kept here together so a release changes one file.
/// </summary>
public static class StoreLinks
{
    /// <summary>The store page of an application, followed by its identifier.</summary>
    public const string StorePagePrefix = "https://play.google.com/store/apps/details?id=";

    public const string DeveloperPage = "https://play.google.com/store/apps/developer?id=Tovrin+City+Games";

    public const string PrivacyPolicy = "https://tovrin.city/privacy-policy.html";

    /// <summary>The store page of the application <paramref name="applicationIdentifier"/>, the identifier escaped so it stays one query value.</summary>
    public static string StorePage(string applicationIdentifier) => StorePagePrefix + Uri.EscapeDataString(applicationIdentifier ?? "");
}
