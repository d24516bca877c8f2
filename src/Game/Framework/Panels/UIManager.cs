using ScratchCards.Engine;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;

namespace ScratchCards.Framework.Panels;

/// <summary>
/// Opens and closes the full-screen panels by name. Every panel template under "Prefabs/UI/" is loaded at start; a
/// panel is built under "Canvas/Panel" when first opened (or when its last instance was destroyed) and kept on a
/// stack whose top is the active panel.
/// </summary>
public sealed class UIManager : MonoSingleton<UIManager>
{
    public const string ResPath = "Prefabs/UI/";
    public const string PanelRootPath = "Canvas/Panel";

    // Bottom first, top last; a list so that closing by name can take a panel out of the middle.
    private readonly List<UIBase> _uiPanels = [];
    private readonly Dictionary<string, ViewTemplate> _uiObj = new(StringComparer.Ordinal);
    private readonly Dictionary<string, UIBase> _currentUIDic = new(StringComparer.Ordinal);

    /// <summary>The panel root: every panel is built as its child.</summary>
    public View? UICanvas { get; private set; }

    /// <summary>The open panels, bottom first; the last is the active one.</summary>
    public IReadOnlyList<UIBase> UIPanels => _uiPanels;

    /// <summary>Every panel template, by the template's own name.</summary>
    public IReadOnlyDictionary<string, ViewTemplate> UIObj => _uiObj;

    /// <summary>The panel built last for each name (it may since have been destroyed).</summary>
    public IReadOnlyDictionary<string, UIBase> CurrentUIDic => _currentUIDic;

    public override bool Initialize()
    {
        UICanvas = Scene?.Find(PanelRootPath);
        LoadAllUIObject();
        return true;
    }

    public override void UnInitialize()
    {
        _uiPanels.Clear();
        _uiObj.Clear();
    }

    public void OpenUI(string uiName)
    {
        ArgumentNullException.ThrowIfNull(uiName);
        // Fail before anything is paused: a name without a template is a programming error.
        if (!IsLive(uiName) && !_uiObj.ContainsKey(uiName)) throw NoTemplate(uiName);

        if (_uiPanels.Count > 0) _uiPanels[^1].PauseState();
        UIBase ui = GetUIBase(uiName);
        ui.EnterState();
        _uiPanels.Add(ui);
    }

    /// <summary>Closes the active panel and resumes the one below it.</summary>
    public void CloseUI()
    {
        if (_uiPanels.Count == 0) return;
        UIBase top = _uiPanels[^1];
        _uiPanels.RemoveAt(_uiPanels.Count - 1);
        top.LeaveState();
        if (_uiPanels.Count > 0) _uiPanels[^1].ResumeState();
    }

    /// <summary>
    /// Takes the named panel's topmost occurrence off the stack and leaves it; the new top is resumed only when the
    /// closed panel was the top. A name that is not open does nothing.
    /// </summary>
    public void CloseUI(string uiName)
    {
        ArgumentNullException.ThrowIfNull(uiName);
        if (_uiPanels.Count == 0 || !_currentUIDic.TryGetValue(uiName, out UIBase? ui)) return;
        int index = _uiPanels.LastIndexOf(ui);
        if (index < 0) return;
        bool wasTop = index == _uiPanels.Count - 1;
        _uiPanels.RemoveAt(index);
        ui.LeaveState();
        if (wasTop && _uiPanels.Count > 0) _uiPanels[^1].ResumeState();
    }

    internal UIBase GetUIBase(string UIName)
    {
        if (_currentUIDic.TryGetValue(UIName, out UIBase? live) && IsAlive(live)) return live;

        if (!_uiObj.TryGetValue(UIName, out ViewTemplate? template)) throw NoTemplate(UIName);
        View root = UICanvas ?? throw new InvalidOperationException(
            $"Cannot open panel \"{UIName}\": the scene had no panel root \"{PanelRootPath}\" when the panel manager started.");
        View view = template.Instantiate(root);
        UIBase ui = view.GetComponent<UIBase>() ?? throw new InvalidOperationException(
            $"Cannot open panel \"{UIName}\": the root of template \"{template.Path}\" has no panel component.");
        _currentUIDic[UIName] = ui;
        return ui;
    }

    internal void LoadAllUIObject()
    {
        foreach (ViewTemplate template in AppServices.Templates.Under(ResPath)) _uiObj[template.Name] = template;
    }

    private bool IsLive(string uiName) => _currentUIDic.TryGetValue(uiName, out UIBase? ui) && IsAlive(ui);

    private static InvalidOperationException NoTemplate(string uiName) =>
        new($"Cannot open panel \"{uiName}\": no template \"{ResPath}{uiName}\" is loaded.");

    private static bool IsAlive(UIBase ui) => ExtObject.IsNotNull(ui) && ExtObject.IsNotNull(ui.View);
}
