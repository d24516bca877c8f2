/*
 * Covers how DeviceInfo.Load gets its values. The device id is a GUID kept in a file in the given
 * storage folder, created on the first load and read back by later ones; version and package id
 * come from settings, with defaults behind them. The failure tests damage or block that file in a
 * temporary folder, then check both the id returned and what was logged.
 */
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Device;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Tests.Diagnostics;
using ScratchCards.Engine.Tests.Storage;

namespace ScratchCards.Engine.Tests.Device;

public sealed class DeviceInfoTests
{
    private static readonly GameSettings NoSettings = GameSettings.FromValues(new Dictionary<string, string?>());

    [Fact]
    public void TheDeviceIdIsMadeOnceAndKeptPerStorageFolder()
    {
        using var folder = new TempFolder();
        using var other = new TempFolder();

        DeviceInfo first = DeviceInfo.Load(folder.Path, NoSettings);
        DeviceInfo second = DeviceInfo.Load(folder.Path, NoSettings);
        DeviceInfo elsewhere = DeviceInfo.Load(other.Path, NoSettings);

        Assert.True(Guid.TryParse(first.DeviceId, out _));
        // The two loads share nothing but the folder, so equal ids mean the second one read what
        // the first had written.
        Assert.Equal(first.DeviceId, second.DeviceId);
        Assert.NotEqual(first.DeviceId, elsewhere.DeviceId);
        // The temporary file beside the id file must be gone once the id is stored.
        Assert.False(File.Exists(folder.File(DeviceInfo.DeviceIdFileName + ".tmp")));
    }

    [Fact]
    public void AnUnreadableIdFileIsReplacedWithAWarning()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DeviceInfo.DeviceIdFileName), "not-a-guid");
        using var capture = new LogCapture(folder.Path);

        DeviceInfo device = DeviceInfo.Load(folder.Path, NoSettings);

        Assert.True(Guid.TryParse(device.DeviceId, out _));
        // Loading again gives the same id only if the replacement was written over the bad text.
        // The single warning counted next covers both loads, so the second found a valid file.
        Assert.Equal(device.DeviceId, DeviceInfo.Load(folder.Path, NoSettings).DeviceId);
        Assert.Equal(1, capture.Count(LogLevel.Warning));
    }

    [Fact]
    public void AnIdFileThatCannotBeReadGivesAnIdForThisRunWithAnError()
    {
        using var folder = new TempFolder();
        // A directory under the id file's name makes reading it as a file fail without any change
        // of permissions.
        string blocker = Directory.CreateDirectory(folder.File(DeviceInfo.DeviceIdFileName)).FullName;
        using var capture = new LogCapture(folder.Path);

        DeviceInfo device = DeviceInfo.Load(folder.Path, NoSettings);

        Assert.True(Guid.TryParse(device.DeviceId, out _));
        // Exactly one line is logged in all, so the failed read adds no second message about
        // storing the id.
        var error = Assert.Single(capture.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("cannot be read", error.Text);
        // Load must leave whatever occupies the path alone, even though the id then lasts only for
        // this run.
        Assert.True(Directory.Exists(blocker), "the folder in the way was removed");
    }

    [Fact]
    public void AFolderAtTheTemporaryPathDoesNotStopTheIdBeingKept()
    {
        using var folder = new TempFolder();
        // Blocks the path that a temporary file would take. The id must still be stored, which the
        // second load proves by returning the same one, and no error may be logged.
        Directory.CreateDirectory(folder.File(DeviceInfo.DeviceIdFileName + ".tmp"));
        using var capture = new LogCapture(folder.Path);

        DeviceInfo device = DeviceInfo.Load(folder.Path, NoSettings);

        Assert.Equal(device.DeviceId, DeviceInfo.Load(folder.Path, NoSettings).DeviceId);
        Assert.Equal(0, capture.Count(LogLevel.Error));
    }

    [Fact]
    public void VersionAndPackageComeFromTheSettingsOrTheDefaults()
    {
        using var folder = new TempFolder();
        GameSettings settings = GameSettings.FromValues(new Dictionary<string, string?>
        {
            ["App:Version"] = "2.3.4",
            ["App:PackageId"] = "com.example.cards",
        });

        DeviceInfo configured = DeviceInfo.Load(folder.Path, settings);
        DeviceInfo defaults = DeviceInfo.Load(folder.Path, NoSettings);

        Assert.Equal("2.3.4", configured.Version);
        Assert.Equal("com.example.cards", configured.PackageId);
        Assert.Equal(DeviceInfo.DefaultPackageId, defaults.PackageId);
        Assert.False(string.IsNullOrWhiteSpace(defaults.Version));
        // In a .NET informational version a plus sign introduces build metadata, so the default
        // version must come without that suffix.
        Assert.DoesNotContain('+', defaults.Version);
        Assert.False(string.IsNullOrWhiteSpace(defaults.OperatingSystem));
        Assert.False(string.IsNullOrWhiteSpace(defaults.DeviceModel));
    }
}
