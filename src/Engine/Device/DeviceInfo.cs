using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Storage;

namespace ScratchCards.Engine.Device;

/// <summary>Facts about the machine and the installation that reports and the outside SDKs send.</summary>
public sealed class DeviceInfo
{
    public const string DeviceIdFileName = "device-id";
    public const string DefaultPackageId = "com.scratchcards.game";

    private const string ProductNamePath = "/sys/devices/virtual/dmi/id/product_name";

    private DeviceInfo(string operatingSystem, string deviceModel, string deviceId, string version, string packageId)
    {
        OperatingSystem = operatingSystem;
        DeviceModel = deviceModel;
        DeviceId = deviceId;
        Version = version;
        PackageId = packageId;
    }

    public string OperatingSystem { get; }

    public string DeviceModel { get; }

    /// <summary>Made at the first start and kept in the storage folder, so it stays the same for this installation.</summary>
    public string DeviceId { get; }

    public string Version { get; }

    public string PackageId { get; }

    /// <summary>Reads (or at the first start makes) the device id in <paramref name="storageFolder"/> ("" = the user's data folder).</summary>
    public static DeviceInfo Load(string storageFolder, GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(storageFolder);
        ArgumentNullException.ThrowIfNull(settings);
        string folder = storageFolder.Length == 0 ? AppFolders.UserData : storageFolder;
        return new DeviceInfo(
            RuntimeInformation.OSDescription,
            ReadDeviceModel(),
            LoadDeviceId(folder),
            NonBlank(settings.GetOptionalString("App:Version")) ?? EntryAssemblyVersion(),
            NonBlank(settings.GetOptionalString("App:PackageId")) ?? DefaultPackageId);
    }

    private static string LoadDeviceId(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, DeviceIdFileName);
        string? stored;
        try
        {
            stored = ReadStoredId(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left as it is: it may hold the real id once it can be read again.
            Log.Error($"Device id file \"{path}\" cannot be read ({e.Message}); using a new id for this run only.");
            return NewId();
        }
        if (stored is not null)
        {
            if (Guid.TryParse(stored, out Guid id))
            {
                return id.ToString("D");
            }
            Log.Warning($"Device id file \"{path}\" does not hold an id; making a new one.");
        }
        string fresh = NewId();
        try
        {
            // Atomic, so that a kill during the first start cannot leave a torn id that changes later.
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(fresh));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Device id file \"{path}\" could not be written ({e.Message}); the new id holds for this run only.");
        }
        return fresh;
    }

    /// <summary>The trimmed text of the id file, or null when there is none.</summary>
    private static string? ReadStoredId(string path)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("it is a folder, not a file");
        }
        return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
    }

    private static string NewId() => Guid.NewGuid().ToString("D");

    private static string ReadDeviceModel()
    {
        if (System.OperatingSystem.IsLinux())
        {
            try
            {
                string product = File.ReadAllText(ProductNamePath).Trim();
                if (product.Length > 0)
                {
                    return product;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Containers and some virtual machines have no DMI table; the machine name will do.
            }
        }
        return Environment.MachineName;
    }

    private static string EntryAssemblyVersion()
    {
        Assembly? entry = Assembly.GetEntryAssembly();
        string? version = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? entry?.GetName().Version?.ToString();
        if (string.IsNullOrEmpty(version))
        {
            return "0.0.0";
        }
        // The build adds "+<commit>" to the informational version; reports want the plain version.
        int metadata = version.IndexOf('+', StringComparison.Ordinal);
        return metadata > 0 ? version[..metadata] : version;
    }

    private static string? NonBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
