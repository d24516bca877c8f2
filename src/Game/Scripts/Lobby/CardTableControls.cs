using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.SidePanels;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// The buttons beside the open card table: "Reveal" (and the Space key) while a dealt card is still covered, and "?"
/// for the theme's odds and prizes. Both stay out of reach while another panel is over the lobby.
/// </summary>
public sealed class CardTableControls : Component
{
    private readonly CardTableControlsViews _views;

    public CardTableControls(CardTableControlsViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _views.Reveal.Clicked += () => OpenTable?.Reveal();
        _views.Odds.Clicked += () =>
        {
            if (OpenTable is not null && !PanelUp) OddsPanel.Open(_views.Theme.id);
        };
    }

    /// <summary>The table of the open theme, when its card is on show.</summary>
    public ThemeInfo? OpenTable
    {
        get
        {
            int index = _views.Theme.id - 1;
            return (uint)index < (uint)_views.Theme.themeInfos.Length && _views.Theme.themeInfos[index].View.ActiveSelf ? _views.Theme.themeInfos[index] : null;
        }
    }

    protected override void OnTick(float deltaTime)
    {
        ThemeInfo? table = OpenTable;
        bool usable = table is not null && !PanelUp;
        bool canReveal = usable && table!.CanReveal;
        if (_views.Reveal.View.ActiveSelf != canReveal) _views.Reveal.View.SetActive(canReveal);
        if (_views.Odds.View.ActiveSelf != usable) _views.Odds.View.SetActive(usable);
        // While the focus ring rests on a control, Space presses that control instead.
        if (canReveal && Scene?.Keyboard.WasPressed(Key.Space) == true && !FocusRingOnAControl) table!.Reveal();
    }

    // A card opened from the keyboard leaves the ring up on nothing (the theme's tile is gone): Space is then the card's.
    private bool FocusRingOnAControl => Scene?.Find(FocusNavigator.RootName)?.GetComponent<FocusNavigator>() is { RingShown: true, Focused: not null };

    /// <summary>Any panel opened over the lobby (side pages, rating, play-time check) or the level-up panel on the table.</summary>
    public bool PanelUp =>
        _views.Theme.newLevel.View.ActiveSelf
        || MonoSingleton<UIManager>.GetInstance() is not { UIPanels: [.., LobbyPanel] };
}
