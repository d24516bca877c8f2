using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Lobby;

/// <summary>
/// What a theme entry's template hands its entry: the icon and button, its texts, the lock (with the button that
/// takes its taps), mask and tip, and the prize that the finished note replaces.
/// </summary>
public sealed record ThemeItemViews(Image Icon, Button Btn, Text TopPrize, Text Unlock, Text RefreshTime, View Lock, View Mask, View Tips, Button LockBtn, View Prize)
{
    public Image Icon { get; } = Icon ?? throw new ArgumentNullException(nameof(Icon));

    public Button Btn { get; } = Btn ?? throw new ArgumentNullException(nameof(Btn));

    public Text TopPrize { get; } = TopPrize ?? throw new ArgumentNullException(nameof(TopPrize));

    public Text Unlock { get; } = Unlock ?? throw new ArgumentNullException(nameof(Unlock));

    public Text RefreshTime { get; } = RefreshTime ?? throw new ArgumentNullException(nameof(RefreshTime));

    public View Lock { get; } = Lock ?? throw new ArgumentNullException(nameof(Lock));

    public View Mask { get; } = Mask ?? throw new ArgumentNullException(nameof(Mask));

    public View Tips { get; } = Tips ?? throw new ArgumentNullException(nameof(Tips));

    public Button LockBtn { get; } = LockBtn ?? throw new ArgumentNullException(nameof(LockBtn));

    /// <summary>The top prize with its caption, which gives way to the finished note.</summary>
    public View Prize { get; } = Prize ?? throw new ArgumentNullException(nameof(Prize));
}
