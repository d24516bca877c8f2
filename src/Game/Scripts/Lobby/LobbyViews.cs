using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Effect;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// What the lobby's template hands its panel in one step: the header, the tabs, the theme affordances, the lobby tab,
/// the overlays, the places of the panels still to come, and the mask.
/// </summary>
public sealed record LobbyViews(
    LobbyHeaderViews Header,
    LobbyTabViews Tabs,
    Lobby Lobby,
    BigWinPanel BigWinPanel,
    CashWinPanel CashWinPanel,
    EffectPanel EffectPanel,
    LobbyPlaces Places,
    FadeGroup Fade,
    View Mask)
{
    public LobbyHeaderViews Header { get; } = Header ?? throw new ArgumentNullException(nameof(Header));

    public LobbyTabViews Tabs { get; } = Tabs ?? throw new ArgumentNullException(nameof(Tabs));

    public Lobby Lobby { get; } = Lobby ?? throw new ArgumentNullException(nameof(Lobby));

    public BigWinPanel BigWinPanel { get; } = BigWinPanel ?? throw new ArgumentNullException(nameof(BigWinPanel));

    public CashWinPanel CashWinPanel { get; } = CashWinPanel ?? throw new ArgumentNullException(nameof(CashWinPanel));

    public EffectPanel EffectPanel { get; } = EffectPanel ?? throw new ArgumentNullException(nameof(EffectPanel));

    public LobbyPlaces Places { get; } = Places ?? throw new ArgumentNullException(nameof(Places));

    public FadeGroup Fade { get; } = Fade ?? throw new ArgumentNullException(nameof(Fade));

    public View Mask { get; } = Mask ?? throw new ArgumentNullException(nameof(Mask));
}
