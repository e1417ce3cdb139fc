namespace Duskwarden;

/// <summary>
/// The identifiers the game gives the outside services and the web addresses it opens, kept in one
/// place. Pages are opened through <c>Platform.WebPages</c>, which accepts absolute https addresses only.
/// </summary>
public static class ServiceSettings
{
    /// <summary>The video-ad service's game identifier.</summary>
    public static string VideoGameId { get; set; } = "duskwarden-desktop";

    /// <summary>The banner's ad-unit identifier at the banner service.</summary>
    public static string BannerAdUnitId { get; set; } = "duskwarden-banner-top";

    /// <summary>The games service's leaderboard of extra-dungeon floors.</summary>
    public static string LeaderboardId { get; set; } = "extra-dungeon-floors";

    /// <summary>The store page listing the maker's games (the settings window).</summary>
    public static string MakerStorePage { get; set; } = "https://duskwarden.example/games";

    /// <summary>The game's store page, where a review is written (the review prompt).</summary>
    public static string ReviewStorePage { get; set; } = "https://duskwarden.example/store";

    /// <summary>The game's page, at the end of a shared text.</summary>
    public static string GamePage { get; set; } = "https://duskwarden.example/";

    /// <summary>The game's privacy policy (the help window).</summary>
    public static string PrivacyPolicy { get; set; } = "https://duskwarden.example/privacy-policy";
}
