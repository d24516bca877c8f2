using System.Globalization;
using System.Text;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Themes.Fairness;

/// <summary>
/// Writes what a card shows in one line: cells separated by spaces, groups (printed winning symbols, rows) by " | ".
/// A cell is what it shows (pictures joined by "-", a number, scores "yours-theirs"), ":" and its prize: C coins,
/// D dollar cents, S scissors, then the amount as paid, "x2" for a multiplier and "*" when the cell wins.
/// </summary>
public sealed class CardShortForm
{
    private readonly StringBuilder _text = new();
    private bool _cellWritten;

    public CardShortForm Group(string label)
    {
        if (_text.Length > 0) _text.Append(" | ");
        if (label.Length > 0) _text.Append(label).Append(' ');
        _cellWritten = false;
        return this;
    }

    /// <summary>A cell that shows <paramref name="shows"/> over <paramref name="prize"/>, paid <paramref name="times"/> times when it wins.</summary>
    public CardShortForm Cell(string shows, RewardItemValue prize, int times = 1)
    {
        BeginCell().Append(shows).Append(':').Append(prize.rewardItem.rewardsType switch
        {
            RewardsType.Coin => 'C',
            RewardsType.Dollar => 'D',
            RewardsType.Scissors => 'S',
            _ => '?',
        });
        if (prize.rewardItem.rewardsType != RewardsType.Scissors) _text.Append(((int)prize.value).ToString(CultureInfo.InvariantCulture));
        if (times > 1) _text.Append('x').Append(times.ToString(CultureInfo.InvariantCulture));
        if (prize.isBingo) _text.Append('*');
        return this;
    }

    /// <summary>A printed value with no prize of its own (a winning number or symbol).</summary>
    public CardShortForm Value(string shows)
    {
        BeginCell().Append(shows);
        return this;
    }

    public override string ToString() => _text.ToString();

    /// <summary>The picture an image shows: the index its theme sprite ends in; "?" for none.</summary>
    public static string Picture(Image? image)
    {
        string? name = image?.Sprite?.Name;
        if (name is null) return "?";
        int cut = name.LastIndexOf('_');
        return cut < 0 ? name : name[(cut + 1)..];
    }

    public static string Pictures(IReadOnlyList<Image> images) => string.Join('-', images.Select(Picture));

    public static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Shown(Text? text) => text is null || text.Value.Length == 0 ? "-" : text.Value;

    private StringBuilder BeginCell()
    {
        if (_cellWritten) _text.Append(' ');
        _cellWritten = true;
        return _text;
    }
}
