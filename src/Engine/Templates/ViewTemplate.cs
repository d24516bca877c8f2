using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Templates;

/// <summary>A stored blueprint of a view tree; every instantiation builds a fresh tree with its components wired.</summary>
public sealed class ViewTemplate(string path, Func<View> build)
{
    private readonly Func<View> _build = build;

    public string Path { get; } = path;

    /// <summary>The last segment of the path: "Prefabs/UI/LobbyPanel" is named "LobbyPanel".</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Builds a new tree; placed under <paramref name="parent"/> when given, detached otherwise.</summary>
    public View Instantiate(View? parent = null)
    {
        View view = _build();
        if (parent is not null) view.SetParent(parent);
        return view;
    }
}
