using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// Theme 9: no winning number; a winning cell shows the reward symbol instead of a number, and a cell with the
/// doubled symbol pays its prize twice. Single and double winners are counted apart, each prize drawn by weight.
/// </summary>
public sealed class ScratchItem9 : ScratchItemBase
{
    public const int DoubleTimes = 2;

    private readonly CardRulesViews<SymbolsType9> _views;

    public ScratchItem9(CardRulesViews<SymbolsType9> views)
        : base(ResultOf(views)) => _views = views.WithBands(1);

    public SymbolsType9[] symbolsType9s => _views.Bands[0];
    public readonly List<DoubleReward> allRewardItemList = [];
    public int singleRewardCount;
    public int doubleRewardCount;

    protected override int Top => Tables<Theme9>().top;

    public override void StartPlay()
    {
        foreach (SymbolsType9 cell in symbolsType9s) cell.Reset();
        total = symbolsType9s.Length;
        singleRewardCount = 0;
        doubleRewardCount = 0;
        allRewardItemList.Clear();
        base.StartPlay();
    }

    public override void GetReward()
    {
        var theme = Tables<Theme9>();
        singleRewardCount = GetRewardCount(theme.singleRewardCountsList);
        allRewardItemList.AddRange(GetDoubleReward(theme.rewardItemsList, singleRewardCount, false, true, theme.top));
        doubleRewardCount = GetRewardCount(theme.doubleRewardCountsList);
        allRewardItemList.AddRange(GetDoubleReward(theme.rewardItemsList, doubleRewardCount, true, true, theme.top));
        allRewardItemList.AddRange(GetDoubleReward(theme.rewardItemsList, symbolsType9s.Length - allRewardItemList.Count, false, false, theme.top));
        General.ShuffleList(allRewardItemList);
        if (singleRewardCount > 0 || doubleRewardCount > 0) isWin = true;
        SetScratchArea();
    }

    /// <summary><paramref name="count"/> prizes, each drawn by weight on its own, so one entry may win several cells.</summary>
    public List<DoubleReward> GetDoubleReward(List<RewardItem> list, int count, bool isDouble, bool isBingo, int top)
    {
        ArgumentNullException.ThrowIfNull(list);
        var result = new List<DoubleReward>(Math.Max(count, 0));
        int sum = 0;
        foreach (RewardItem entry in list) sum += entry.weight;
        for (int n = 0; n < count; n++)
        {
            int a = 1.ToRandom(sum, true);
            int running = 0;
            foreach (RewardItem entry in list)
            {
                running += entry.weight;
                if (running < a) continue;
                result.Add(new DoubleReward(new RewardItemValue(entry, General.GetTopPrize(entry.count, top), isBingo), isDouble));
                break;
            }
        }
        return result;
    }

    public override void SetScratchArea()
    {
        int limit = Tables<Theme9>().NumberLimit;
        for (int i = 0; i < allRewardItemList.Count && i < symbolsType9s.Length; i++)
        {
            DoubleReward entry = allRewardItemList[i];
            symbolsType9s[i].Info(entry, limit, _id, entry.isDouble ? 1 : 0);
        }
    }

    // A winning cell shows its symbol ("P" and the picture), a losing one its number.
    protected override void WriteShortForm(CardShortForm form)
    {
        form.Group("");
        for (int i = 0; i < allRewardItemList.Count && i < symbolsType9s.Length; i++)
        {
            DoubleReward entry = allRewardItemList[i];
            SymbolsType9 cell = symbolsType9s[i];
            string shows = entry.rewardItemValue.isBingo ? "P" + CardShortForm.Picture(cell._rewardImage) : CardShortForm.Shown(cell._valueText);
            form.Cell(shows, entry.rewardItemValue, entry.isDouble ? 2 : 1);
        }
    }

    // Only the prizes that lie on a cell are paid: what the player cannot see, the card does not pay.
    public override void Settle()
    {
        for (int i = 0; i < allRewardItemList.Count && i < symbolsType9s.Length; i++)
        {
            DoubleReward entry = allRewardItemList[i];
            if (!entry.rewardItemValue.isBingo) continue;
            symbolsType9s[i].PlayAnimation();
            if (entry.isDouble)
            {
                Credit(entry.rewardItemValue, DoubleTimes);
                symbolsType9s[i].ChangeValue(DoubleTimes);
            }
            else Credit(entry.rewardItemValue, 1);
        }
        LoseOrWin(isWin);
    }
}
