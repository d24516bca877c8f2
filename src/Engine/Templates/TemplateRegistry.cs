namespace ScratchCards.Engine.Templates;

/// <summary>The object templates of the game by path ("Prefabs/UI/LobbyPanel").</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, ViewTemplate> _templates = new(StringComparer.Ordinal);

    public void Register(string path, Func<SceneGraph.View> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        if (!_templates.TryAdd(path, new ViewTemplate(path, build)))
            throw new InvalidOperationException($"A template is already registered at '{path}'.");
    }

    public ViewTemplate? Get(string path) => _templates.GetValueOrDefault(path);

    public bool Contains(string path) => _templates.ContainsKey(path);

    /// <summary>Every template whose path starts with the folder (e.g. "Prefabs/UI/"), in path order.</summary>
    public IReadOnlyList<ViewTemplate> Under(string folder) =>
        _templates.Values.Where(t => t.Path.StartsWith(folder, StringComparison.Ordinal)).OrderBy(t => t.Path, StringComparer.Ordinal).ToList();
}
