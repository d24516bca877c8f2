using BenchmarkDotNet.Attributes;
using ScratchCards.Engine.Storage;

namespace ScratchCards.Benchmarks;

/// <summary>
/// What the preference store costs the frame that pays a win, on a store of a played game's size: the writes a
/// gift set's payout and a card's settle made one by one (each a whole-file save with a flush to disk), against
/// the same changes as one batch with the records that mark them paid; and a card's coins paid (one write before,
/// one batch with the owed record after).
/// </summary>
public class PayoutStoreBenchmarks
{
    private const int GiftsPerSet = 8;

    private string _folder = "";
    private PreferenceStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "scratchcards-bench", Guid.NewGuid().ToString("N"))).FullName;
        _store = PreferenceStore.Open(_folder);
        // About the keys of a player some days in: balances, counters, gifts, cash-out records, milestones.
        for (int i = 0; i < 60; i++) _store.SetInt($"Key_{i}", i);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Baseline = true)]
    public void GiftSetPaidWriteByWrite() => PayGiftSet();

    [Benchmark]
    public void GiftSetPaidInOneBatch()
    {
        using (_store.Batch()) PayGiftSet();
    }

    [Benchmark]
    public void CardSettledWriteByWrite()
    {
        _store.SetInt("ThemeItemKey_1", _store.GetInt("ThemeItemKey_1") + 1);
        _store.SetInt("ScratchCountTotalKey", _store.GetInt("ScratchCountTotalKey") + 1);
    }

    [Benchmark]
    public void CardSettledInOneBatchWithWhatItOwes()
    {
        using (_store.Batch())
        {
            _store.SetInt("ThemeItemKey_1", _store.GetInt("ThemeItemKey_1") + 1);
            _store.SetInt("ScratchCountTotalKey", _store.GetInt("ScratchCountTotalKey") + 1);
            _store.SetInt("OwedCardCoinsKey", 120);
            _store.SetInt("OwedCardDollarsKey", 350);
            _store.SetInt("OwedCardPanelKey", 1);
        }
    }

    [Benchmark]
    public void CardCoinsPaidWriteByWrite() => _store.SetInt("CurrentCoinKey", _store.GetInt("CurrentCoinKey") + 120);

    [Benchmark]
    public void CardCoinsPaidInOneBatchMarkedPaid()
    {
        using (_store.Batch())
        {
            _store.SetInt("OwedCardCoinsKey", 120);
            _store.SetInt("CurrentCoinKey", _store.GetInt("CurrentCoinKey") + 120);
            _store.DeleteKey("OwedCardCoinsKey");
        }
    }

    // The credit, the count of sets, the sum and count cleared, every gift closed.
    private void PayGiftSet()
    {
        _store.SetFloat("CurrentDollarKey", _store.GetFloat("CurrentDollarKey") + 1500f);
        _store.SetInt("OpenedBonusAllGiftsNum", _store.GetInt("OpenedBonusAllGiftsNum") + 1);
        _store.SetInt("OpenedBonusAllGiftsValue", 0);
        _store.SetInt("OpenedBonusGiftsCount", 0);
        for (int id = 0; id < GiftsPerSet; id++) _store.SetInt($"BonusGiftsNum_{id}", 0);
    }
}
