namespace Duskwarden;

/// <summary>
/// The web addresses the game opens in the device's browser, kept in one place. They are opened
/// through <c>Platform.WebPages</c>, which accepts absolute https addresses only.
/// </summary>
public static class GameAddresses
{
    /// <summary>The game's privacy policy, opened from the help window.</summary>
    public static string PrivacyPolicy { get; set; } = "https://duskwarden.example/privacy-policy";
}
