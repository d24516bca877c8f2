using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Tweening;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;

namespace ScratchCards.Scripts.Common;

/// <summary>
/// A number on a text that counts from the value it last showed (or was last told to count to) to a new one, on
/// game time. A new count starts from the last target at once, even while an earlier count is still running.
/// </summary>
public sealed class TextValueChangedAnimation(Text text) : Component
{
    private readonly Text _text = text ?? throw new ArgumentNullException(nameof(text));
    private Sequence? valueAnimationSequence;
    private float oldFloatValue;
    private float oldIntValue;

    /// <summary>The count started last (kept after it ends), or null before the first.</summary>
    public Sequence? ValueAnimationSequence => valueAnimationSequence;

    public void Reset(string value) => _text.Value = value;

    /// <summary>Shows cents as the play mode's money text; the next float count starts here.</summary>
    public void Reset(float value)
    {
        _text.Value = General.DollarValue(value);
        oldFloatValue = value;
    }

    /// <summary>Shows whole coins; the next integer count starts here.</summary>
    public void Reset(int value)
    {
        _text.Value = General.CoinValue(value);
        oldIntValue = value;
    }

    /// <summary>Counts cents up or down, written as dollars ("$15.00") in both play modes.</summary>
    public void PlayAnimation(float endValue, float time, CallBack? callBack = null)
    {
        valueAnimationSequence = Count(oldFloatValue, endValue, time, v => _text.Value = DollarText(v), callBack);
        oldFloatValue = endValue;
    }

    /// <summary>Counts whole numbers, grouped in threes ("1,200"); 0 shows as an empty text.</summary>
    public void PlayAnimation(int endValue, float time, CallBack? callBack = null)
    {
        valueAnimationSequence = Count(oldIntValue, endValue, time, v => _text.Value = GroupedText(v), callBack);
        oldIntValue = endValue;
    }

    public static string DollarText(float cents) => string.Format(CultureInfo.InvariantCulture, "${0:N2}", cents * 0.01f);

    public static string GroupedText(float value) => Math.Floor(value).ToString("###,###", CultureInfo.InvariantCulture);

    private Sequence Count(float from, float to, float time, Action<float> show, CallBack? callBack)
    {
        Sequence sequence = Tweens.Sequence().SetTarget(View)
            .Append(Tweens.To(_text, () => from, show, to, time));
        if (callBack is not null) sequence.AppendCallback(() => callBack());
        return sequence;
    }

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;
}
