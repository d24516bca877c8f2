/*
 * Gives game code one place to name the strings it shares, and holds no state of its own. The
 * folder paths are aliases of constants owned by the resource factory and the pool service, so a
 * path is changed there, while the time address is read from the network service at every access.
 */
using ScratchCards.Framework.NetworkTime;
using ScratchCards.Framework.Pools;
using ScratchCards.Framework.Resources;

namespace ScratchCards.Scripts.Common;

/// <summary>Shared texts: resource folders, sound names, report keys, pool names.</summary>
public static class DefaultConst
{
    /// <summary>The public time service's address; its host is the setting "TimeService:Host".</summary>
    public static string TimeUrl => NetworkService.TimeUrl;

    public const string EffectPath = ResourcesAssetFactory.EffectPath;
    public const string AudioPath = ResourcesAssetFactory.AudioPath;
    public const string SpritePath = ResourcesAssetFactory.SpritePath;
    /// <summary>
    /// Comes from the pool service, unlike the folders above; GeneralMethod.ShowTips loads its
    /// floating message from here.
    /// </summary>
    public const string TemplatePath = ObjectPoolService.TemplatePath;

    public const string themeItemObjectPool = "themeItemObjectPool";

    public const string bg = "bg";
    public const string card_bg = "card_bg";
    public const string bigwin = "bigwin";
    public const string ca = "ca";
    public const string scratch = "scratch";
    public const string win = "win";

    /// <summary>
    /// Sent by GeneralMethod with the milestone as text when the balance lands in a milestone band
    /// not yet reported.
    /// </summary>
    public const string reward = "reward";
    public const string af = "af";
    public const string tree_open = "tree_open";
    public const string reward_open = "reward_open";
    public const string new_open = "new_open";
    public const string game_start = "game_start";
    public const string ad_click = "ad_click";
    public const string homepage = "homepage";
    public const string show_fail = "show_fail";
    public const string ad_inventory = "ad_inventory";
    public const string start_1_stage = "start_1_stage";
    public const string finish_1_stage = "finish_1_stage";
}
