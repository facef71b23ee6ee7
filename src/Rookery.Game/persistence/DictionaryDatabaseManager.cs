/*
 * Gives static access to one picture-book database per world: the first live component to wake
 * claims the world's slot, and lookups go through it to the database assigned to its public field.
 */
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>Single holder of one picture-book database, set up with its scene. Nothing calls it yet.</summary>
public sealed class DictionaryDatabaseManager : Component
{
    private static readonly WorldLocal<DictionaryDatabaseManager?> s_instance = new();

    public DictionaryDatabase? m_DictionaryDatabase;

    public static DictionaryDatabaseManager? Instance => s_instance.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>
    /// Throws when no live holder exists, and also when the holder's database field is still null.
    /// </summary>
    public static DictionaryData GetDictionaryData(SeedType type, int level) =>
        (Instance?.m_DictionaryDatabase ?? throw new InvalidOperationException("No picture-book database is set up."))
        .GetDictionaryData(type, level);

    protected override void Awake()
    {
        if (s_instance[World] is not { IsDestroyed: false })
            s_instance[World] = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate that did not claim the slot must leave the live holder's entry in place.
        if (ReferenceEquals(s_instance[World], this))
            s_instance[World] = null;
    }
}
