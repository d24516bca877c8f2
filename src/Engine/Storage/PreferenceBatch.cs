namespace ScratchCards.Engine.Storage;

/// <summary>An open batch of a <see cref="PreferenceStore"/>: disposing it writes the batch's changes as one save.</summary>
public sealed class PreferenceBatch : IDisposable
{
    private PreferenceStore? _store;

    internal PreferenceBatch(PreferenceStore store) => _store = store;

    public void Dispose()
    {
        // Once: a second dispose must not end an outer batch early.
        PreferenceStore? store = Interlocked.Exchange(ref _store, null);
        store?.EndBatch();
    }
}
