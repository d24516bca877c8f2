using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Pools;
using ScratchCards.Framework.Resources;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Framework.Boot;

/// <summary>Brings the eight core services up in a fixed order, each fully initialised before the next (a later one may use an earlier one).</summary>
public static class Boot
{
    /// <summary>
    /// Loads what bringing the services up would otherwise load on the frame thread, and needs neither the window nor
    /// the services: the cipher library behind every card's commitment, whose first hash costs milliseconds. Run on
    /// another thread while the window opens.
    /// </summary>
    public static void Prepare() => CardCommitment.ConfigHash("");

    /// <summary>true: create the services in order; false: destroy them in the same order (first created, first destroyed).</summary>
    public static void InitFramework(bool initialize)
    {
        if (initialize)
        {
            Singleton<GameData>.GetInstance();
            Singleton<AdsManager>.GetInstance();
            MonoSingleton<TAB>.GetInstance();
            Singleton<GeneralMethod>.GetInstance();
            MonoSingleton<ResourcesService>.GetInstance();
            MonoSingleton<AudioService>.GetInstance();
            Singleton<ObjectPoolService>.GetInstance();
            MonoSingleton<UIManager>.GetInstance();
        }
        else
        {
            Singleton<GameData>.DestroyInstance();
            Singleton<AdsManager>.DestroyInstance();
            MonoSingleton<TAB>.DestroyInstance();
            Singleton<GeneralMethod>.DestroyInstance();
            MonoSingleton<ResourcesService>.DestroyInstance();
            MonoSingleton<AudioService>.DestroyInstance();
            Singleton<ObjectPoolService>.DestroyInstance();
            MonoSingleton<UIManager>.DestroyInstance();
        }
    }
}
