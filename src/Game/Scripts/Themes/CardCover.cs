using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Ads;

namespace ScratchCards.Scripts.Themes;

/// <summary>Whether something full-screen hides a card: an ad on show, or a panel opened over the panel that holds it.</summary>
public static class CardCover
{
    public static bool Hides(View card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (Singleton<AdsManager>.IsVaildate() && Singleton<AdsManager>.Instance.IsShowingAd) return true;
        if (!MonoSingleton<UIManager>.IsVaildate()) return false;
        IReadOnlyList<UIBase> panels = MonoSingleton<UIManager>.Instance.UIPanels;
        // A table outside every panel (a test's, a tool's) is hidden by none of them.
        for (int i = panels.Count - 1; i >= 0; i--)
        {
            if (card.IsDescendantOf(panels[i].View)) return i < panels.Count - 1;
        }
        return false;
    }
}
