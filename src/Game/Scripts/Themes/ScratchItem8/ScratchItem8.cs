/*
 * Plays one field of symbol cells in which the picture shown can double a win. GetReward draws the
 * wins and prizes into currRewardItemList; DoubleArea then picks the pictures and copies each
 * entry with its double flag into allRewardItemList. Settle and WriteShortForm read only that
 * second list, so they have nothing to work on until SetScratchArea has run.
 */
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// Theme 8: a field of symbol cells; a cell showing a winning symbol wins its prize, twice over when its symbol is
/// the double badge (which can only happen when the badge is one of the card's winning symbols).
/// </summary>
public sealed class ScratchItem8 : WinningSymbolsItem
{
    public const int DoubleTimes = 2;
    public const int Pictures = 11;

    private readonly CardRulesViews<SymbolsType8> _views;

    public ScratchItem8(CardRulesViews<SymbolsType8> views)
        : base(ResultOf(views), views.WinningSymbols)
    {
        _views = views.WithBands(1);
        // DoublePicture follows from this: 11 pictures make the badge picture 10, so a change to
        // Pictures also moves the badge.
        _spLength = Pictures;
    }

    public SymbolsType8[] symbolsType8s => _views.Bands[0];
    public readonly List<DoubleReward> allRewardItemList = [];

    /// <summary>The double badge: the theme's last picture.</summary>
    public int DoublePicture => _spLength - 1;

    protected override int Top => Tables<Theme8>().top;

    public override void StartPlay()
    {
        total = symbolsType8s.Length;
        foreach (SymbolsType8 cell in symbolsType8s) cell.Reset(_id, _spLength);
        allRewardItemList.Clear();
        base.StartPlay();
    }

    public override void GetReward()
    {
        SetValuesArea(_spLength, images.Length);
        rewardCount = GetRewardCount(Tables<Theme8>().rewardCountsList);
        currRewardItemList.AddRange(GetRewardItemShuffleList(Tables<Theme8>().rewardItemsList, rewardCount, total, Top));
        if (rewardCount > 0) isWin = true;
        base.GetReward();
    }

    public override void SetScratchArea() => DoubleArea();

    /// <summary>Writes every cell and notes which winning cells show the double badge.</summary>
    public void DoubleArea()
    {
        for (int i = 0; i < currRewardItemList.Count; i++)
        {
            RewardItemValue entry = currRewardItemList[i];
            int index = entry.isBingo ? WinningPicture() : LosingPicture();
            // Only a winning entry can be double: a winner given picture 10 is flagged, one given
            // picture 4 is not.
            bool isDouble = entry.isBingo && index == DoublePicture;
            if (i < symbolsType8s.Length) symbolsType8s[i].Info(entry, _id, index);
            // Entries are appended, so this must run once after each StartPlay. A second run would
            // give the cells new pictures while the first run's flags stayed in front and decided
            // the payout.
            allRewardItemList.Add(new DoubleReward(entry, isDouble));
        }
    }

    protected override void WriteShortForm(CardShortForm form)
    {
        WriteWinningSymbols(form);
        form.Group("");
        for (int i = 0; i < allRewardItemList.Count && i < symbolsType8s.Length; i++)
        {
            DoubleReward cell = allRewardItemList[i];
            // Uses the same flag and multiplier as Settle, so a double prize of 10 is listed with
            // times 2.
            form.Cell(CardShortForm.Picture(symbolsType8s[i]._icon), cell.rewardItemValue, cell.isDouble ? DoubleTimes : 1);
        }
    }

    public override void Settle()
    {
        for (int i = 0; i < allRewardItemList.Count && i < symbolsType8s.Length; i++)
        {
            DoubleReward cell = allRewardItemList[i];
            if (!cell.rewardItemValue.isBingo) continue;
            if (cell.isDouble)
            {
                // A double win swells without the colour change and counts its label up; an
                // ordinary win pulses in colour and keeps the printed amount.
                symbolsType8s[i].PlayAnimation(false);
                symbolsType8s[i].ChangeValue(DoubleTimes);
                Credit(cell.rewardItemValue, DoubleTimes);
            }
            else
            {
                symbolsType8s[i].PlayAnimation(true);
                Credit(cell.rewardItemValue, 1);
            }
        }
        LoseOrWin(isWin);
    }
}
