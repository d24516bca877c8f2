using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Ads;

/// <summary>
/// What tells one format's placement walk from the other's: its placement list, how each network loads and shows
/// it, and the words of its logs and revenue record.
/// </summary>
internal sealed record PlacementFormat<TAd>(
    Func<AdsJsonData, IReadOnlyList<JsonValueData>?> Placements,
    MediationAdFormat Max,
    Action<string, Action<TAd?, AdError?>> LoadSecond,
    Action<TAd> ShowSecond,
    string MaxFailedLog,
    string SecondFailedLog,
    string MaxLoadedLog,
    string SecondLoadedLog,
    string CannotShowLog,
    string Extrema)
    where TAd : SecondAd;
