using Rookery.Engine.Routines;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;

namespace Rookery.Game.Screens.Book;

/// <summary>One species' page: its nine entries in level order, and the lock laid over a species not yet released.</summary>
public sealed class PictureBookPage : Component
{
    public PictureItem[] m_Items = [];
    public SceneObject? m_LockObj;
    public UiLabel? m_LockMessage;
    public SeedType m_Type;

    public bool isLocked => m_LockObj is { ActiveSelf: true };

    /// <summary>Starts filling the entries; yield the handle to wait for the page.</summary>
    public RoutineHandle CreatePage(SeedType type, DictionaryData[]? data) => StartRoutine(CreateItems(type, data));

    /// <summary>Fills the entries one a frame, up to nine or as many as the data has.</summary>
    public IEnumerator<object?> CreateItems(SeedType type, DictionaryData[]? data)
    {
        int count = data?.Length ?? 0;
        for (int level = 0; level < m_Items.Length && level < count; level++)
        {
            m_Items[level].SetParam(level, type, data![level]);
            yield return null;
        }
    }

    public void Lock(SeedType type)
    {
        m_LockObj?.SetActive(true);
        foreach (var item in m_Items) item.Lock();
        if (m_LockMessage != null)
            m_LockMessage.Text = BookTexts.Get(type == SeedType.Macaroni ? BookTexts.ReleaseConditionAny : BookTexts.ReleaseConditionAll);
        m_Type = type;
    }

    /// <summary>Gives every entry's pooled penguin back.</summary>
    public void ReleasePenguins()
    {
        foreach (var item in m_Items) item.ReleasePenguin();
    }
}

