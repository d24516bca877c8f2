namespace ScratchCards.Engine.Storage;

/// <summary>Where the game keeps its per-user files (preferences, device id, log) and its caches.</summary>
public static class AppFolders
{
    public const string AppName = "ScratchCards";

    /// <summary>
    /// $XDG_DATA_HOME/ScratchCards or ~/.local/share/ScratchCards on Linux, LocalApplicationData/ScratchCards
    /// elsewhere. Created when asked for.
    /// </summary>
    public static string UserData => Created(Path.Combine(XdgRoot("XDG_DATA_HOME", ".local/share") ?? LocalRoot(), AppName));

    /// <summary>
    /// Files the game rebuilds when they are lost (what the start compiled, to compile it ahead next time):
    /// $XDG_CACHE_HOME/ScratchCards or ~/.cache/ScratchCards on Linux, LocalApplicationData/ScratchCards/Cache
    /// elsewhere. Created when asked for.
    /// </summary>
    public static string Cache => Created(XdgRoot("XDG_CACHE_HOME", ".cache") is { } root
        ? Path.Combine(root, AppName)
        : Path.Combine(LocalRoot(), AppName, "Cache"));

    private static string Created(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }

    // The variable, else the folder under the home folder, on the systems that follow the XDG rules; null elsewhere.
    private static string? XdgRoot(string variable, string underHome)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        // The XDG rules say a relative value is invalid and must be ignored.
        string? xdg = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0 ? Path.Combine(home, underHome) : null;
    }

    private static string LocalRoot()
    {
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // No profile at all (a bare service account): fall back to the program's own folder.
        return local.Length > 0 ? local : AppContext.BaseDirectory;
    }
}
