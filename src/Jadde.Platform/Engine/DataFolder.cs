namespace Jadde.Platform.Engine;

/// <summary>Finds the player's data folder, where the preferences file and the lock live.</summary>
public static class DataFolder
{
    internal const string EnvironmentVariable = "JADDE_DATA_DIR";

    /// <summary>
    /// The command-line option if given, else $JADDE_DATA_DIR, else $XDG_DATA_HOME/jadde, else
    /// ~/.local/share/jadde. The folder is created and its full path returned.
    /// </summary>
    public static string Resolve(string? optionOverride) =>
        Resolve(optionOverride, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? optionOverride, Func<string, string?> environment, string home)
    {
        string folder = ChooseFolder(optionOverride, environment, home);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new UnauthorizedAccessException(
                $"The data folder {folder} cannot be created: the game has no permission to make it there. " +
                $"Choose another with --data-dir or {EnvironmentVariable}.", e);
        }
        return folder;
    }

    internal static string ChooseFolder(string? optionOverride, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(optionOverride)) return Path.GetFullPath(optionOverride);

        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        // The base-directory convention says a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.GetFullPath(Path.Combine(xdgDataHome, "jadde"));

        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException(
                $"No home folder is known; choose a data folder with {EnvironmentVariable} or the command-line option.");
        return Path.GetFullPath(Path.Combine(home, ".local", "share", "jadde"));
    }
}
