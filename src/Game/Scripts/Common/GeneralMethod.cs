using System.Globalization;
using System.Text;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Resources;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Skeletal;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Pools;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using ScratchCards.Scripts.Themes;
using UIEvent;

namespace ScratchCards.Scripts.Common;

/// <summary>
/// The economy operations: the only place where balances change (never below zero, each change announced), plus
/// amount formatting, themed pictures, random orders and the timer and pool doorways the game uses.
/// </summary>
public sealed class GeneralMethod : Singleton<GeneralMethod>
{
    public const string CommomAtlasName = "Commom";
    public const string ThemeInfoAtlasName = "themeInfo";
    public const string RewardReportKey = "rewardReportNum";
    public const string NotEnoughScissors = "Not Enough Scissors";
    public const string TipsTemplateName = "Tips";
    public const string TipsParentPath = "Canvas/Panel";

    private const string CoinNotEnough = "½ð±Ò½ð¶î²»¹»";
    private const string CashNotEnough = "ÏÖ½ð½ð¶î²»¹»";

    // Local time stamps count from this wall-clock moment, with no time-zone conversion.
    private static readonly DateTime StampEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private readonly StringBuilder stringBuild = new();
    private SpriteAtlas? _commomSpriteAtlas;
    private SpriteAtlas? _themeInfoSpriteAtlas;
    private Action<TrackEntry>? ac;

    /// <summary>The scissors count.</summary>
    public int ScissorsValue => Data.CurrentScissors;

    private static GameData Data => Singleton<GameData>.GetInstance()
        ?? throw new InvalidOperationException("The player data could not be initialised.");

    public override bool Initialize()
    {
        Init();
        return true;
    }

    public override void UnInitialize()
    {
    }

    public void Init()
    {
        _commomSpriteAtlas = GameTool.LoadSpriteAtlas(CommomAtlasName);
        _themeInfoSpriteAtlas = GameTool.LoadSpriteAtlas(ThemeInfoAtlasName);
    }

    /// <summary>Adds <paramref name="value"/> coins unless the balance would go below zero; raises CoinChange.</summary>
    public bool SetCoin(int value)
    {
        GameData data = Data;
        long sum = (long)data.CurrentCoin + value;
        if (sum < 0)
        {
            Log.Error(CoinNotEnough);
            return false;
        }
        data.CurrentCoin = Saturated(sum);
        EventCenter.SendEvent(EventType.CoinChange, data.CurrentCoin);
        return true;
    }

    /// <summary>
    /// Adds <paramref name="value"/> cents unless the balance would go below zero; raises DollarChange and reports a
    /// reached reward milestone. In coin mode the amount is paid as coins instead (truncated toward zero).
    /// </summary>
    public bool SetDollar(float value)
    {
        GameData data = Data;
        if (!data.IsDollar)
        {
            return SetCoin((int)value);
        }
        float sum = data.CurrentDollar + value;
        if (!(sum >= 0f))
        {
            Log.Error(CashNotEnough);
            return false;
        }
        // Past the largest float the balance would be infinite, which no later change could bring back.
        sum = MathF.Min(sum, float.MaxValue);
        data.CurrentDollar = sum;
        EventCenter.SendEvent(EventType.DollarChange, sum);
        ReportRewardMilestone(sum);
        return true;
    }

    /// <summary>Adds <paramref name="value"/> scissors unless the count would go below zero (then a tip says so).</summary>
    public bool SetScissorsCount(int value)
    {
        GameData data = Data;
        long sum = (long)data.CurrentScissors + value;
        if (sum < 0)
        {
            ShowTips(NotEnoughScissors);
            return false;
        }
        data.CurrentScissors = Saturated(sum);
        EventCenter.SendEvent(EventType.ScissorsCountChange, data.CurrentScissors);
        return true;
    }

    // A credit past the 32-bit maximum stops there instead of wrapping round to a refused negative sum.
    private static int Saturated(long sum) => (int)Math.Min(sum, int.MaxValue);

    /// <summary>Whole coins with thousands grouping: "98,765".</summary>
    public string CoinValue(int value) => string.Format(CultureInfo.InvariantCulture, "{0:N0}", value);

    /// <summary>Cents as dollars ("$987.65") in dollar mode, as whole coins ("98,765") in coin mode.</summary>
    public string DollarValue(float value) => Data.IsDollar
        ? string.Format(CultureInfo.InvariantCulture, "${0:N2}", value * 0.01f)
        : string.Format(CultureInfo.InvariantCulture, "{0:N0}", value);

    public Sprite? GetCommomSprite(string name) => _commomSpriteAtlas?.GetSprite(name);

    /// <summary>Picture <paramref name="index"/> of theme <paramref name="id"/>: "ui_level_{id}_{index}".</summary>
    public Sprite? GetSprite(int id, int index)
    {
        stringBuild.Clear();
        stringBuild.Append("ui_level_").Append(id).Append('_').Append(index);
        return _themeInfoSpriteAtlas?.GetSprite(stringBuild.ToString());
    }

    /// <summary>
    /// Gives every image a picture of theme <paramref name="id"/>: one shared random picture, or (not same) a random
    /// picture per image that differs from its neighbour's.
    /// </summary>
    public void SameIcons(IReadOnlyList<Image> icons, int id, int length, bool isSame)
    {
        ArgumentNullException.ThrowIfNull(icons);
        if (isSame)
        {
            Sprite? sprite = GetSprite(id, 0.ToRandom(length, false));
            for (int i = 0; i < icons.Count; i++)
            {
                icons[i].Sprite = sprite;
            }
            return;
        }
        // Neighbours must differ, which one picture cannot do: the redraw would never end.
        if (icons.Count > 1 && length < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "Different neighbouring pictures need at least two pictures.");
        }
        int previous = -1;
        for (int i = 0; i < icons.Count; i++)
        {
            int index;
            do
            {
                index = 0.ToRandom(length, false);
            }
            while (index == previous);
            icons[i].Sprite = GetSprite(id, index);
            previous = index;
        }
    }

    /// <summary>Shows a short floating message over the panels.</summary>
    public void ShowTips(string str)
    {
        View? parent = Scene.Current?.Find(TipsParentPath);
        ExtObject.LoadRes(TipsTemplateName, out View go, DefaultConst.TemplatePath, parent);
        go.GetComponent<Tips>()?.Info(str);
    }

    /// <summary>Makes theme <paramref name="id"/> the highest unlocked one and announces it.</summary>
    public void UnLockTheme(int id)
    {
        Data.UnLockedThemeID = id;
        EventCenter.SendEvent(EventType.CheckThemeUnLocked, id);
        EventCenter.SendEvent(EventType.ThemeItemCountTime, true, id - 1);
    }

    /// <summary><paramref name="n"/> distinct values of 0 … <paramref name="total"/> − 1, in random order.</summary>
    public int[] GetRandomSequence(int total, int n)
    {
        if (n < 0 || n > total)
        {
            throw new ArgumentOutOfRangeException(nameof(n), n, $"Cannot draw {n} distinct values out of {total}.");
        }
        int[] values = new int[total];
        for (int i = 0; i < total; i++)
        {
            values[i] = i;
        }
        int[] output = new int[n];
        int last = total - 1;
        for (int i = 0; i < n; i++)
        {
            int k = 0.ToRandom(last, true);
            output[i] = values[k];
            values[k] = values[last];
            last--;
        }
        return output;
    }

    /// <summary>Reorders <paramref name="list"/> in place, every order equally likely; returns it.</summary>
    public List<T> ShuffleList<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = GameRandom.Next(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    /// <summary>The prize of tier <paramref name="count"/> (1 to 4) for a theme whose top prize is <paramref name="top"/>.</summary>
    public float GetTopPrize(int count, int top)
    {
        if (count == PrizeTiers.Count) return top;
        (float low, float high) = PrizeTiers.Percent(count);
        return high <= 0f ? 0f : low.ToRandom(high) * top * 0.01f;
    }

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to the wall-clock reading of <paramref name="time"/> (half to even).</summary>
    public long DateToTimeStamp(DateTime time)
    {
        decimal seconds = (decimal)(time.Ticks - StampEpoch.Ticks) / TimeSpan.TicksPerSecond;
        return (long)Math.Round(seconds, MidpointRounding.ToEven);
    }

    /// <summary>The local wall-clock date of a local time stamp.</summary>
    public DateTime TimeStampToDate(long timeStamp) =>
        new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Local).AddSeconds(timeStamp);

    /// <summary>
    /// Plays <paramref name="animName"/> and runs <paramref name="call"/> when an animation of that skeleton next
    /// completes. Only the handler of the last such call is tracked in <c>ac</c>.
    /// </summary>
    public void PlayAnim(SkeletonAnimation? skeleton, CallBack? call, int trackIndex, string animName, bool loop)
    {
        if (skeleton is null)
        {
            return;
        }
        PlayAnim(skeleton, trackIndex, animName, loop);
        Action<TrackEntry>? handler = null;
        handler = _ =>
        {
            call?.Invoke();
            // Each handler detaches itself: one replaced in ac before its animation ended must not stay behind
            // and run again at every later completion.
            skeleton.Complete -= handler;
            if (ac == handler)
            {
                ac = null;
            }
        };
        ac = handler;
        skeleton.Complete += handler;
    }

    public void PlayAnim(SkeletonAnimation? skeleton, int trackIndex, string animName, bool loop) =>
        skeleton?.SetAnimation(trackIndex, animName, loop);

    /// <summary>Blends the track out to the empty animation over <paramref name="mixDuration"/> seconds.</summary>
    public void StopAnim(SkeletonAnimation? sg, int trackIndex, float mixDuration) =>
        sg?.SetEmptyAnimation(trackIndex, mixDuration);

    public int AddTimeTask(long interval, Action handler, int times) => Timer.AddTimeTask(interval, handler, times);

    public int AddFrameTask(int interval, Action handler, int times) => Timer.AddFrameTask(interval, handler, times);

    public bool RemoveTimerTask(int id) => Timer.RemoveTimerTask(id);

    public ObjectPool? GetObjectPool(string poolName) => Pool.GetObjectPool(poolName);

    public bool RegisterPool(string poolName, string objName, int poolCount, View trans) =>
        Pool.RegisterPool(poolName, objName, poolCount, trans);

    public View? GetObject(string poolName) => Pool.GetObject(poolName);

    public void RecycleObject(View go) => Pool.RecycleObject(go);

    public void RecycleAllObject(string poolName) => Pool.RecyclePoolObjs(poolName);

    public void UnRegisterPool(string poolName) => Pool.UnRegisterPool(poolName);

    // At most one milestone per change: the first not yet reported whose band holds the new balance.
    private static void ReportRewardMilestone(float dollar)
    {
        int[] milestones = TAB._rewardCount;
        for (int i = 0; i < milestones.Length; i++)
        {
            int milestone = milestones[i];
            string key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", RewardReportKey, milestone);
            if (ExtString.GetInt(key, 0) > 0)
            {
                continue;
            }
            bool inBand = i == milestones.Length - 1
                ? dollar >= milestone
                : dollar >= milestone && dollar < milestones[i + 1];
            if (inBand)
            {
                string text = milestone.ToString(CultureInfo.InvariantCulture);
                EventCenter.SendEvent(EventType.UserDefinedEventRepoat, DefaultConst.reward, text, ReportEventType.Value);
                ExtString.SetInt(key, milestone);
                return;
            }
        }
    }
}
