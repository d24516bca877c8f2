/*
 * Plays a card of two single groups and one plural group, deciding the outcome before any picture
 * is chosen. StartPlay clears cells, lists and counts; GetReward draws one prize list per group;
 * SetScratchArea picks pictures that fit those prizes; Settle animates and credits the winning
 * entries. Entry i of a list belongs to cell i of its group, so no list may be reordered once
 * GetReward has filled it. A win is read from isBingo, not from the picture shown.
 */
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// Theme 2, the group card: in the two single groups every cell showing the clover wins its own prize; in the plural
/// group three cells showing the same picture win one prize together.
/// </summary>
public sealed class ScratchItem2 : ScratchItemBase
{
    /// <summary>How many plural cells show the winning picture.</summary>
    public const int PluralMatch = 3;

    private readonly CardRulesViews<SymbolsType2> _views;

    /// <param name="views">The two single groups, then the plural group.</param>
    public ScratchItem2(CardRulesViews<SymbolsType2> views)
        : base(ResultOf(views)) => _views = views.WithBands(3);

    public SymbolsType2[] singleSymbolsItems01 => _views.Bands[0];
    public SymbolsType2[] singleSymbolsItems02 => _views.Bands[1];
    public SymbolsType2[] pluralSymbolsItems => _views.Bands[2];
    public readonly List<RewardItemValue> singleRewardItemList01 = [];
    public readonly List<RewardItemValue> singleRewardItemList02 = [];
    public readonly List<RewardItemValue> pluralRewardItemList = [];
    public readonly List<int> vs = [];
    /// <summary>
    /// Holds the prize shared by the three matching cells; meaningful only while pluralRewardCount
    /// is above zero, since a losing draw leaves the previous value here.
    /// </summary>
    public RewardItemValue reward;
    public int singleRewardCount01;
    public int singleRewardCount02;
    public int pluralRewardCount;
    /// <summary>
    /// SpecialPicture is derived from count (8 gives picture 7), while ResetGroup passes _spLength
    /// to the cells, so the two have to change together.
    /// </summary>
    public int count = 8;
    public int _spLength = 8;

    /// <summary>The picture that wins in the single groups: the theme's last one.</summary>
    public int SpecialPicture => count - 1;

    protected override int Top => Tables<Theme2>().top;

    public override void StartPlay()
    {
        ResetGroup(singleSymbolsItems01);
        ResetGroup(singleSymbolsItems02);
        ResetGroup(pluralSymbolsItems);
        singleRewardCount01 = singleRewardCount02 = pluralRewardCount = 0;
        // GetReward and SetScratchArea append to these lists, so leftovers would pair the next
        // card's cells with old prizes and pictures.
        singleRewardItemList01.Clear();
        singleRewardItemList02.Clear();
        pluralRewardItemList.Clear();
        vs.Clear();
        base.StartPlay();
    }

    public override void GetReward()
    {
        Theme2 theme = Tables<Theme2>();
        pluralRewardCount = GetRewardCount(theme.pluralRewardCountsList);
        int losers = pluralSymbolsItems.Length;
        // A count above zero means one win of three cells, so a drawn 2 pays no more than a 1.
        // With nine cells that leaves six losers. The group needs at least PluralMatch cells, or a
        // winning entry is left without a cell.
        if (pluralRewardCount > 0)
        {
            isWin = true;
            reward = GetRewardItemValue(theme.pluralRewardItemsList, true, theme.top);
            // One draw is added three times, because a separate draw for each cell could give
            // three different prizes.
            for (int i = 0; i < PluralMatch; i++) pluralRewardItemList.Add(reward);
            losers -= PluralMatch;
        }
        for (int i = 0; i < losers; i++) pluralRewardItemList.Add(GetRewardItemValue(theme.pluralRewardItemsList, false, theme.top));
        General.ShuffleList(pluralRewardItemList);

        singleRewardCount01 = GetRewardCount(theme.singleRewardCountsList);
        singleRewardItemList01.AddRange(GetRewardItemShuffleList(theme.singleRewardItemsList, singleRewardCount01, singleSymbolsItems01.Length, theme.top));
        singleRewardCount02 = GetRewardCount(theme.singleRewardCountsList);
        singleRewardItemList02.AddRange(GetRewardItemShuffleList(theme.singleRewardItemsList, singleRewardCount02, singleSymbolsItems02.Length, theme.top));
        if (pluralRewardCount > 0 || singleRewardCount01 > 0 || singleRewardCount02 > 0) isWin = true;
        base.GetReward();
    }

    /// <summary>One prize drawn by weight, with its own amount; all zero (kind 0, not winning) from an empty list.</summary>
    public RewardItemValue GetRewardItemValue(List<RewardItem> list, bool isBingo, int top)
    {
        int index = DrawByWeight(list, entry => entry.weight);
        if (index < 0) return default;
        RewardItem entry = list[index];
        return new RewardItemValue(entry, General.GetTopPrize(entry.count, top), isBingo);
    }

    public override void SetScratchArea()
    {
        WriteSingles(singleSymbolsItems01, singleRewardItemList01);
        WriteSingles(singleSymbolsItems02, singleRewardItemList02);

        // A picture appears at most twice among the losing plural cells, so only the winning picture can make three.
        int winning = pluralRewardCount > 0 ? 0.ToRandom(SpecialPicture, false) : -1;
        // Without a winning picture this gives 2 × 7 = 14 entries, with one 2 × 6 = 12. Losing
        // cells read vs by their own position, so the plural group must not outgrow the list. The
        // clover stays out of the range and is not shown in this group.
        for (int copy = 0; copy < PluralMatch - 1; copy++)
        {
            for (int picture = 0; picture < SpecialPicture; picture++)
            {
                if (picture != winning) vs.Add(picture);
            }
        }
        General.ShuffleList(vs);
        for (int i = 0; i < pluralRewardItemList.Count && i < pluralSymbolsItems.Length; i++)
        {
            RewardItemValue entry = pluralRewardItemList[i];
            pluralSymbolsItems[i].Info(entry, _id, winning >= 0 && entry.isBingo ? winning : vs[i]);
        }
    }

    public override void Settle()
    {
        // The plural win is settled first: CreditOnce overwrites a total, so a single prize
        // credited earlier to the same total would be lost.
        if (pluralRewardCount > 0)
        {
            for (int i = 0; i < pluralRewardItemList.Count && i < pluralSymbolsItems.Length; i++)
            {
                if (!pluralRewardItemList[i].isBingo) continue;
                pluralSymbolsItems[i].PlayAnimation(true);
                CreditOnce(pluralRewardItemList[i]);
            }
        }
        SettleSingles(singleSymbolsItems01, singleRewardItemList01);
        SettleSingles(singleSymbolsItems02, singleRewardItemList02);
        LoseOrWin(isWin);
    }

    protected override void WriteShortForm(CardShortForm form)
    {
        WriteGroup(form, "A", singleSymbolsItems01, singleRewardItemList01);
        WriteGroup(form, "B", singleSymbolsItems02, singleRewardItemList02);
        WriteGroup(form, "P", pluralSymbolsItems, pluralRewardItemList);
    }

    private static void WriteGroup(CardShortForm form, string label, SymbolsType2[] cells, List<RewardItemValue> group)
    {
        form.Group(label);
        // Pictures are read from the icons on display, so SetScratchArea must have written the
        // cells; until then they show the random pictures from Reset.
        for (int i = 0; i < group.Count && i < cells.Length; i++) form.Cell(CardShortForm.Picture(cells[i]._icon), group[i]);
    }

    // The three matching cells carry one prize: each sets the total instead of adding to it, so it is paid once.
    private void CreditOnce(RewardItemValue cell)
    {
        // The cast cuts off fractions. A prize of 50 on three cells leaves the total at 50 after
        // each call, where adding would reach 150.
        int v = (int)cell.value;
        switch (cell.rewardItem.rewardsType)
        {
            case RewardsType.Dollar when Data.IsDollar:
                dollarValue = v;
                break;
            // Reached by a Dollar prize only when IsDollar is false; it is then paid as coins.
            case RewardsType.Dollar:
            case RewardsType.Coin:
                coinValue = v;
                break;
            case RewardsType.Scissors:
                scissorsValue = 1;
                break;
        }
    }

    private void ResetGroup(SymbolsType2[] cells)
    {
        foreach (SymbolsType2 cell in cells) cell.Reset(_id, _spLength);
    }

    private void WriteSingles(SymbolsType2[] cells, List<RewardItemValue> group)
    {
        // A winner shows picture 7 and a loser one of 0 to 6, as the upper bound is excluded, so a
        // losing cell cannot show the clover.
        for (int i = 0; i < group.Count && i < cells.Length; i++)
            cells[i].Info(group[i], _id, group[i].isBingo ? SpecialPicture : 0.ToRandom(SpecialPicture, false));
    }

    private void SettleSingles(SymbolsType2[] cells, List<RewardItemValue> group)
    {
        for (int i = 0; i < group.Count && i < cells.Length; i++)
        {
            if (!group[i].isBingo) continue;
            // SymbolsType2 turns this false into true, so single winners pulse in colour like the
            // plural ones.
            cells[i].PlayAnimation(false);
            Credit(group[i], 1);
        }
    }
}
