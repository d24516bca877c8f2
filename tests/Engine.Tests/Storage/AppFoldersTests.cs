/*
 * Points an XDG variable first at a temporary absolute path and then at a relative one, and checks
 * which folder AppFolders returns each time. The variable belongs to the whole process, so the
 * test saves it first and restores it at the end.
 */
using ScratchCards.Engine.Storage;

namespace ScratchCards.Engine.Tests.Storage;

/// <summary>The per-user folders follow the XDG rules on Linux: an absolute variable names the root, a relative one is ignored.</summary>
public sealed class AppFoldersTests
{
    public static TheoryData<string, string> Folders => new()
    {
        { "XDG_DATA_HOME", ".local/share" },
        { "XDG_CACHE_HOME", ".cache" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void AnAbsoluteVariableIsTheRootAndARelativeOneFallsBackToTheHomeFolder(string variable, string underHome)
    {
        // On other systems the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        // A delegate, not a value, so that the property is read again after each change of the
        // variable.
        Func<string> folder = variable == "XDG_CACHE_HOME" ? () => AppFolders.Cache : () => AppFolders.UserData;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? saved = Environment.GetEnvironmentVariable(variable);
        using var root = new TempFolder();
        try
        {
            Environment.SetEnvironmentVariable(variable, root.Path);
            string absolute = folder();
            Environment.SetEnvironmentVariable(variable, "relative/root");
            string relative = folder();

            Assert.Equal(Path.Combine(root.Path, AppFolders.AppName), absolute);
            // The test creates only the root, so reading the property must have made the
            // application's folder inside it.
            Assert.True(Directory.Exists(absolute));
            Assert.Equal(Path.Combine(home, underHome, AppFolders.AppName), relative);
        }
        finally
        {
            // Runs even when an assertion fails. If the variable was not set before, saved is
            // null, and setting null removes it again.
            Environment.SetEnvironmentVariable(variable, saved);
        }
    }
}
