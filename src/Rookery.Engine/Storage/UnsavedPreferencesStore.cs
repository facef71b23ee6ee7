namespace Rookery.Engine.Storage;

/// <summary>
/// The store of a run whose saved data cannot be used: values live in memory only, and every flush
/// fails with the reason, so nothing ever claims to have saved and nothing is written over the files.
/// </summary>
public sealed class UnsavedPreferencesStore(string reason) : MemoryPreferencesStore
{
    /// <summary>Why progress is not saved in this run.</summary>
    public string Reason { get; } = reason;

    public override void Flush() => throw new IOException($"Progress is not saved in this run: {Reason}");
}
