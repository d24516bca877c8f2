/*
 * Forwards panel opening and closing to the shared UIManager, fetched again on each call so no
 * reference outlives its teardown; a failed initialisation throws instead of returning null.
 */
using ScratchCards.Framework.Singletons;

namespace ScratchCards.Framework.Panels;

/// <summary>Static doorway to the panel manager (made on first use).</summary>
public static class UIMgr
{
    public static void OpenUI(string uiname) => Manager.OpenUI(uiname);

    public static void CloseUI() => Manager.CloseUI();

    public static void CloseUI(string uiname) => Manager.CloseUI(uiname);

    private static UIManager Manager => MonoSingleton<UIManager>.GetInstance()
        ?? throw new InvalidOperationException("The panel manager could not be initialised.");
}
