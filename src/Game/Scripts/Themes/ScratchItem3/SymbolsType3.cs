using System.Globalization;
using System.Numerics;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Tools;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// A cell of the score duel: the player's score against the opponent's over a prize label. The scores are made up to
/// fit the drawn outcome: a winning cell beats the opponent, a losing one falls one point short.
/// </summary>
public sealed class SymbolsType3 : Component, IWinPulse
{
    // The whole cell breathes, inside its win frame: larger, it would spill over the cells beside it.
    public static readonly Vector2 PulseScale = new(1.08f, 1.08f);
    public static readonly Color LoseColor = new(0f, 0f, 0f, 1f);
    public static readonly Color WinColor = new(0f, 1f, 0f, 1f);

    private readonly ScoreCellViews _views;

    public SymbolsType3(ScoreCellViews views) => _views = views ?? throw new ArgumentNullException(nameof(views));

    public Text _theirsValueText => _views.Theirs;
    public Text _yoursValueText => _views.Yours;
    public PrizeItem _prizeItem => _views.PrizeItem;
    public SymbolsAnimation symbolsAnimation => _views.Animation;

    /// <summary>Score weights: score k weighs maxScore − k, so low scores are the likely ones.</summary>
    public readonly List<int> vs = [];

    public void Reset()
    {
        _yoursValueText.Color = LoseColor;
        _yoursValueText.Value = "";
        _theirsValueText.Value = "";
        symbolsAnimation.Play(false, Vector2.One, SymbolsType1.PulseSeconds);
    }

    public void Info(RewardItemValue itemValue, int maxScore)
    {
        vs.Clear();
        for (int k = maxScore; k >= 0; k--) vs.Add(k);
        _prizeItem.Info(itemValue.rewardItem.rewardsType, itemValue.value);
        int yours, theirs;
        if (itemValue.isBingo)
        {
            _yoursValueText.Color = WinColor;
            yours = DrawScore(1, maxScore);
            theirs = 0.ToRandom(yours, false);
        }
        else
        {
            _yoursValueText.Color = LoseColor;
            yours = DrawScore(0, maxScore - 1);
            theirs = yours + 1;
        }
        _theirsValueText.Value = theirs.ToString(CultureInfo.InvariantCulture);
        _yoursValueText.Value = yours.ToString(CultureInfo.InvariantCulture);
    }

    public void PlayAnimation() => symbolsAnimation.Play(true, PulseScale, SymbolsType1.PulseSeconds);

    // A score from first to last by the weights of vs; a draw uniform over 0 … the weight sum, both ends included.
    private int DrawScore(int first, int last)
    {
        last = Math.Min(last, vs.Count - 1);
        int sum = 0;
        for (int k = first; k <= last; k++) sum += vs[k];
        int a = 0.ToRandom(sum, true);
        int running = 0;
        for (int k = first; k <= last; k++)
        {
            running += vs[k];
            if (running >= a) return k;
        }
        return 0;
    }
}
