using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>Single holder of one picture-book database, set up with its scene. Nothing calls it yet.</summary>
public sealed class DictionaryDatabaseManager : Component
{
    private static DictionaryDatabaseManager? s_instance;

    public DictionaryDatabase? m_DictionaryDatabase;

    public static DictionaryDatabaseManager? Instance => s_instance is { IsDestroyed: false } ? s_instance : null;

    public static DictionaryData GetDictionaryData(SeedType type, int level) =>
        (Instance?.m_DictionaryDatabase ?? throw new InvalidOperationException("No picture-book database is set up."))
        .GetDictionaryData(type, level);

    protected override void Awake()
    {
        World.RegisterStaticReset(ResetInstance);
        if (Instance is null)
            s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    private static void ResetInstance() => s_instance = null;
}
