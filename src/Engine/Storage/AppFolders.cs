namespace ScratchCards.Engine.Storage;

/// <summary>Where the game keeps its per-user files (preferences, device id, log).</summary>
public static class AppFolders
{
    public const string AppName = "ScratchCards";

    /// <summary>
    /// $XDG_DATA_HOME/ScratchCards or ~/.local/share/ScratchCards on Linux, LocalApplicationData/ScratchCards
    /// elsewhere. Created when asked for.
    /// </summary>
    public static string UserData
    {
        get
        {
            string folder = Path.Combine(DataRoot(), AppName);
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    private static string DataRoot()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // The XDG rules say a relative value is invalid and must be ignored.
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            {
                return xdg;
            }
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (home.Length > 0)
            {
                return Path.Combine(home, ".local", "share");
            }
        }
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // No profile at all (a bare service account): fall back to the program's own folder.
        return local.Length > 0 ? local : AppContext.BaseDirectory;
    }
}
