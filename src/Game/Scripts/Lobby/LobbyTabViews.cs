/*
 * Bundles the toggles and the button that LobbyPanel listens to, refusing a null for any of them.
 */
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Lobby;

/// <summary>The three tab toggles (one exclusive group), the settings toggle and the close-theme button.</summary>
public sealed record LobbyTabViews(Toggle LobbyToggle, Toggle BonusToggle, Toggle DepositToggle, Toggle SetToggle, Button CloseThemeBtn)
{
    /// <summary>
    /// Replaces the property the record would generate, so the argument is checked during
    /// construction; without a setter, a with expression cannot change it.
    /// </summary>
    public Toggle LobbyToggle { get; } = LobbyToggle ?? throw new ArgumentNullException(nameof(LobbyToggle));

    public Toggle BonusToggle { get; } = BonusToggle ?? throw new ArgumentNullException(nameof(BonusToggle));

    public Toggle DepositToggle { get; } = DepositToggle ?? throw new ArgumentNullException(nameof(DepositToggle));

    public Toggle SetToggle { get; } = SetToggle ?? throw new ArgumentNullException(nameof(SetToggle));

    public Button CloseThemeBtn { get; } = CloseThemeBtn ?? throw new ArgumentNullException(nameof(CloseThemeBtn));
}
