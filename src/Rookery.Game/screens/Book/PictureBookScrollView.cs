using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Templates;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Persistence;
using Rookery.Game.Ui;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Screens.Book;

/// <summary>
/// The book's pages in a centring scroll view. They are built one after another, one entry a frame,
/// under the busy indicator; then a late egg released since it was last announced is announced once.
/// </summary>
public sealed class PictureBookScrollView : Component
{
    public const string MacaroniFlagKey = EggRelease.MacaroniFlagKey;
    public const string GentooFlagKey = EggRelease.GentooFlagKey;
    public const int PageCount = 6;

    public Template? m_PageTemplate;
    public SceneObject? m_Content;
    public DictionaryDatabase? m_DictionaryDataBase;
    public DictionaryDatabase? m_DictionaryDataBase_en;
    public UiGrid? m_Grid;
    public PictureBookPageIcon?[] m_Icons = new PictureBookPageIcon?[PageCount];
    public PictureBookArrowButton? m_ArrowButton;
    public PictureBookMark? m_BookMark;

    private readonly List<PictureBookPage> _pages = new();
    private bool _stopped;

    public IReadOnlyList<PictureBookPage> pages => _pages;

    /// <summary>True once all six pages are built (and any announcement made).</summary>
    public bool isBuilt { get; private set; }

    public void CreateScrollView() => StartRoutine(_CreateScrollView());

    /// <summary>The book in the current text language.</summary>
    public DictionaryDatabase GetDatabase()
    {
        bool english = World.Localization.Language == Localization.English;
        return (english ? m_DictionaryDataBase_en : m_DictionaryDataBase)
            ?? (english ? DictionaryDatabase.English : DictionaryDatabase.Japanese);
    }

    /// <summary>
    /// Stops building and gives every pooled penguin back. The closing book calls it: pages built
    /// after this, or penguins left under the popup when it is destroyed, would be lost to the pool.
    /// </summary>
    public void ReleaseAll()
    {
        StopBuilding();
        foreach (var page in _pages)
            if (!page.IsDestroyed) page.ReleasePenguins();
    }

    /// <summary>Builds no further entry or page; the busy indicator goes if it was still up.</summary>
    public void StopBuilding()
    {
        if (_stopped) return;
        _stopped = true;
        StopAllRoutines();
        foreach (var page in _pages)
            if (!page.IsDestroyed) page.StopAllRoutines();
        if (!isBuilt) CloseIndicator();
    }

    private IEnumerator<object?> _CreateScrollView()
    {
        if (Indicator.ExistingInstance != null) Indicator.Show();
        var eggs = SaveDataManager.Instance?.configData.GetEggSelectSetting();
        for (int i = 0; i < PageCount && !_stopped; i++)
        {
            var type = (SeedType)i;
            var list = GetDatabase().GetDictionaryDataList(type);
            var page = AddPage(i);
            if (i == 0) RaiseTabOf(page.SceneObject);
            if (eggs != null && i < eggs.eggReleases.Length && !eggs.eggReleases[i]) page.Lock(type);
            yield return page.CreatePage(type, list);
        }
        if (_stopped) yield break;
        m_ArrowButton?.Init();
        CloseIndicator();
        isBuilt = true;
        Announce();
    }

    /// <summary>The book opens on its first page, whose tab stands raised from the start, not only once the page changes.</summary>
    private void RaiseTabOf(SceneObject first)
    {
        var centred = m_Icons[0]?.m_CenterOnChild?.CenteredObject ?? first;
        foreach (var icon in m_Icons) icon?.OnCenter(centred);
    }

    private PictureBookPage AddPage(int i)
    {
        var o = m_PageTemplate!.Instantiate(m_Content);
        o.Name = "Page" + i;
        o.Transform.LocalScale = Vector3.One;
        var page = o.GetComponent<PictureBookPage>()
            ?? throw new InvalidOperationException($"The page template '{m_PageTemplate.Path}' has no {nameof(PictureBookPage)}.");
        _pages.Add(page);
        if (i < m_Icons.Length) m_Icons[i]?.SetTarget(o);
        m_ArrowButton?.AddPage(o);
        m_BookMark?.AddPage(o);
        m_Grid?.Reposition();
        return page;
    }

    private static void Announce()
    {
        var common = SaveDataManager.Instance?.commonData;
        if (common == null || !EggRelease.Announce(common)) return;
        var popup = PopupUtil.CreatePopup<MessagePopup>();
        popup.text = BookTexts.Get(BookTexts.NewEggRelease);
        popup.Show();
    }

    private static void CloseIndicator()
    {
        if (Indicator.ExistingInstance != null) Indicator.Close();
    }
}
