namespace Pudo.Desktop;

/// <summary>Where the player's files live: --data-dir, else $XDG_DATA_HOME/pudo, else ~/.local/share/pudo.</summary>
public static class DataFolder
{
    public static string Resolve(string? fromCommandLine, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(fromCommandLine)) return Path.GetFullPath(fromCommandLine);
        var xdg = env("XDG_DATA_HOME");
        // The XDG rules say a relative value is to be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "pudo");
        var home = env("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "pudo");
        return Path.Combine(home, ".local", "share", "pudo");
    }
}
