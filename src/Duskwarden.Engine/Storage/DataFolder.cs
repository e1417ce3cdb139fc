namespace Duskwarden.Engine;

/// <summary>
/// Where the saved game and the files the game writes (screenshots, shared texts) live.
/// The first that is set wins: the --data-dir option, DUSKWARDEN_DATA_DIR, $XDG_DATA_HOME/Duskwarden,
/// ~/.local/share/Duskwarden.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "DUSKWARDEN_DATA_DIR";
    public const string SaveFileName = "save.db";

    /// <summary>Resolves the folder from the process's own environment.</summary>
    public static string Resolve(string? dataDirOption) =>
        Resolve(dataDirOption, Environment.GetEnvironmentVariable, HomeFolder());

    /// <summary>Resolves the folder from the given option, environment lookup and home folder (tests pass their own).</summary>
    public static string Resolve(string? dataDirOption, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);

        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Duskwarden");

        return Path.Combine(home, ".local", "share", "Duskwarden");
    }

    /// <summary>The save file inside a data folder.</summary>
    public static string SaveFile(string folder) => Path.Combine(folder, SaveFileName);

    private static string HomeFolder()
    {
        string? home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrWhiteSpace(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }
}
