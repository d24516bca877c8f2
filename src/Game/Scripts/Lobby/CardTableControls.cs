using ScratchCards.Engine.Input;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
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
    private MainTheme _theme = null!;
    private Button _reveal = null!;
    private Button _odds = null!;
    public void Bind(MainTheme theme, Button reveal, Button odds)
    {
        ArgumentNullException.ThrowIfNull(theme);
        ArgumentNullException.ThrowIfNull(reveal);
        ArgumentNullException.ThrowIfNull(odds);
        _theme = theme;
        _reveal = reveal;
        _odds = odds;
        _reveal.Clicked += () => OpenTable?.Reveal();
        _odds.Clicked += () =>
        {
            if (OpenTable is not null && !PanelUp) OddsPanel.Open(_theme.id);
        };
    }

    /// <summary>The table of the open theme, when its card is on show.</summary>
    public ThemeInfo? OpenTable
    {
        get
        {
            int index = _theme.id - 1;
            return (uint)index < (uint)_theme.themeInfos.Length && _theme.themeInfos[index].View.ActiveSelf ? _theme.themeInfos[index] : null;
        }
    }

    protected override void OnTick(float deltaTime)
    {
        ThemeInfo? table = OpenTable;
        bool usable = table is not null && !PanelUp;
        bool canReveal = usable && table!.CanReveal;
        if (_reveal.View.ActiveSelf != canReveal) _reveal.View.SetActive(canReveal);
        if (_odds.View.ActiveSelf != usable) _odds.View.SetActive(usable);
        // While the focus ring rests on a control, Space presses that control instead.
        if (canReveal && Scene?.Keyboard.WasPressed(Key.Space) == true && !FocusRingOnAControl) table!.Reveal();
    }

    // A card opened from the keyboard leaves the ring up on nothing (the theme's tile is gone): Space is then the card's.
    private bool FocusRingOnAControl => Scene?.Find(FocusNavigator.RootName)?.GetComponent<FocusNavigator>() is { RingShown: true, Focused: not null };

    /// <summary>Any panel opened over the lobby (side pages, rating, play-time check) or the level-up panel on the table.</summary>
    public bool PanelUp =>
        _theme.newLevel.View.ActiveSelf
        || MonoSingleton<UIManager>.GetInstance() is not { UIPanels: [.., LobbyPanel] };
}
