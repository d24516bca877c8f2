using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Scripts.Bonus;

/// <summary>What a gift's template hands it: the mask over an open gift, its button, picture, amount, flash and pulse.</summary>
public sealed record BonusGiftViews(View Mask, Button Btn, Image Icon, Text ValueText, SkeletonAnimation Flash, SymbolsAnimation Pulse)
{
    public View Mask { get; } = Mask ?? throw new ArgumentNullException(nameof(Mask));

    public Button Btn { get; } = Btn ?? throw new ArgumentNullException(nameof(Btn));

    public Image Icon { get; } = Icon ?? throw new ArgumentNullException(nameof(Icon));

    public Text ValueText { get; } = ValueText ?? throw new ArgumentNullException(nameof(ValueText));

    public SkeletonAnimation Flash { get; } = Flash ?? throw new ArgumentNullException(nameof(Flash));

    public SymbolsAnimation Pulse { get; } = Pulse ?? throw new ArgumentNullException(nameof(Pulse));
}
