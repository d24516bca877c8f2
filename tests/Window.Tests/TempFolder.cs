namespace ScratchCards.Window.Tests;

/// <summary>A fresh folder under the system temp folder for one test's game (storage, log, builds), removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder(string name) => Path = Directory.CreateDirectory(System.IO.Path.Combine(System.IO.Path.GetTempPath(), name, Guid.NewGuid().ToString("N"))).FullName;

    public string Path { get; }

    public string this[string child] => System.IO.Path.Combine(Path, child);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { /* a game just killed may still hold a file; the system cleans its temp folder */ }
    }
}
