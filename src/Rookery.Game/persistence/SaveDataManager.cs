using Rookery.Engine.Scene;
using Rookery.Engine.Storage;
using Rookery.Engine.Templates;
using Rookery.Game.Farm;

namespace Rookery.Game.Persistence;

/// <summary>
/// Owner of the saved records for the whole run, made at start-up from the template
/// "Common/SaveDatamanager" under the persistent start-up object. It loads once in
/// <see cref="Init"/>, saves all four records when asked, and once more when it is destroyed at
/// the end of the run. The loading, saving and mending live in <see cref="SaveDataRepository"/>.
/// </summary>
public sealed class SaveDataManager : Component
{
    public const string TemplatePath = "Common/SaveDatamanager";
    public const string UserDataKey = SaveDataRepository.UserDataKey;
    public const string ConfigDataKey = SaveDataRepository.ConfigDataKey;
    public const string ContinueDataKey = SaveDataRepository.ContinueDataKey;
    public const string CommonDataKey = SaveDataRepository.CommonDataKey;

    /// <summary>File name of the preferences store in the persistent data folder.</summary>
    public const string StoreName = "prefs";

    private static readonly WorldLocal<SaveDataManager?> s_instance = new();

    private SaveDataRepository? _repository;

    /// <summary>The manager of the running world, once one has woken; none before start-up.</summary>
    public static SaveDataManager? Instance => s_instance.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>The store to use instead of the one in the persistent data folder; set before <see cref="Init"/>.</summary>
    public IPreferencesStore? Store { get; set; }

    /// <summary>Where problems with the saved data are reported; the error stream by default.</summary>
    public Action<string> Log { get; set; } = message => Console.Error.WriteLine(message);

    public UserData userData => Repository.userData;
    public ConfigData configData => Repository.configData;
    public ContinueData? continueData => Repository.continueData;
    public CommonData commonData => Repository.commonData;
    public TemporaryData tempraryData => Repository.tempraryData;

    public bool IsInitialized => _repository is not null;

    private SaveDataRepository Repository =>
        _repository ?? throw new InvalidOperationException($"{nameof(SaveDataManager)}.{nameof(Init)} has not run yet.");

    /// <summary>Registers the manager's template: one object carrying the manager.</summary>
    public static Template RegisterTemplate(TemplateRegistry templates) =>
        templates.Register(TemplatePath, (world, parent) =>
        {
            var manager = new SceneObject(world, "SaveDatamanager", parent);
            manager.AddComponent<SaveDataManager>();
            return manager;
        });

    protected override void Awake()
    {
        if (s_instance[World] is not { IsDestroyed: false })
            s_instance[World] = this;
    }

    /// <summary>Opens the world's store (encrypted files on the desktop) and loads the four records. Called once, at start-up.</summary>
    public void Init()
    {
        Store ??= OpenStore();
        _repository = new SaveDataRepository(Store, Log);
        Load();
    }

    /// <summary>Set when this run plays without saving; the player is told once (<see cref="TakeUnsavedNotice"/>).</summary>
    public string? UnsavedReason => (Store as UnsavedPreferencesStore)?.Reason;

    private bool _unsavedNoticeTaken;

    /// <summary>True once, when the run cannot save: whoever shows the notice takes it.</summary>
    public bool TakeUnsavedNotice()
    {
        if (UnsavedReason is null || _unsavedNoticeTaken) return false;
        _unsavedNoticeTaken = true;
        return true;
    }

    /// <summary>The world's store; when its files cannot be read or written, a store in memory, so the
    /// game still starts (with defaults) and nothing is written over the files.</summary>
    private IPreferencesStore OpenStore()
    {
        var storage = World.Services.Preferences;
        var folder = (storage as FilePreferencesStorage)?.Directory ?? World.Platform.PersistentDataPath;
        try
        {
            return storage.Open(StoreName, Log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log($"The saved data in {folder} cannot be used ({e.GetType().Name}: {e.Message}); playing with defaults, and progress will not be saved this run.");
            return new UnsavedPreferencesStore($"the saved data in {folder} cannot be used ({e.Message})");
        }
    }

    public void Load() => Repository.Load();

    /// <summary>Writes the four records and flushes the store; false when storage could not be written.</summary>
    public bool Save() => Repository.Save();

    public bool PushContinueData(ContinueData data) => Repository.PushContinueData(data);

    public bool DeleteContinueData() => Repository.DeleteContinueData();

    /// <summary>Lets go of the snapshot in memory only; the stored one stays until the next save.</summary>
    public void ReleaseContinueData() => Repository.ReleaseContinueData();

    /// <summary>Counts one picture-book discovery; one the book has no page for is logged and dropped.</summary>
    public void HarvestPenguin(SeedType type, int level)
    {
        if (!userData.HarvestPenguin(type, level))
            Log($"Picture book: no counter for {type} ({(int)type}) at index {level}; the discovery is not counted.");
    }

    public int GetPenguinHarvestData(SeedType type, int level) => userData.GetPenguinHarvestData(type, level);
    public bool GetPenguinDiscoverd(SeedType type, int level) => userData.GetPenguinDiscoverd(type, level);
    public void SetBestScore(int score) => userData.SetBestScore(score);
    public int GetBestScore() => userData.bestScore;
    public int GetRank() => userData.rank;
    public void AddExp(int score) => userData.AddExp(score);
    public int GetExp() => userData.exp;
    public bool IsFirstBoot() => userData.isFirstBoot;
    public void FinishedTutrial() => userData.FinishedTutrial();
    public void AddFinishCount() => userData.AddFinishCount();
    public void ResetFinishCount() => userData.ResetFinishCount();
    public void ShowReviewButton() => userData.ShowReviewButton();
    public void DecPlayCount() => userData.DecPlayCount();

    protected override void OnDestroy()
    {
        if (_repository is not null)
            _repository.Save();
        if (ReferenceEquals(s_instance[World], this))
            s_instance[World] = null;
    }
}
