/*
 * Steps a centring scroll view one page left or right and keeps the arrows in line with where it
 * stands. Pages come in through AddPage in display order, then Init sets the arrows for the first
 * one. A click moves index and asks m_CenterOnChild to centre that page; the OnCenter event then
 * sets index and both arrows from the page that was centred.
 */
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Screens.Book;

/// <summary>The left and right arrows beside the pages; each is lit only where there is a page to go to.</summary>
public sealed class PictureBookArrowButton : Component
{
    public UiButton? m_RightArrowButton;
    public UiButton? m_LeftArrowButton;
    public UiSprite? m_RightArrowSprite;
    public UiSprite? m_LeftArrowSprite;
    public UiCenterOnChild? m_CenterOnChild;

    private int m_Index;
    private List<SceneObject>? _pages;

    public List<SceneObject> pages => _pages ??= new List<SceneObject>();

    public int index
    {
        get => m_Index;
        set => m_Index = Math.Clamp(value, 0, pages.Count);
    }

    protected override void Start()
    {
        m_RightArrowButton?.OnClickList.Add(OnCickRightArrow);
        m_LeftArrowButton?.OnClickList.Add(OnClickLeftArrow);
        if (m_CenterOnChild != null) m_CenterOnChild.OnCenter += OnCenter;
    }

    protected override void OnDestroy()
    {
        if (m_CenterOnChild != null) m_CenterOnChild.OnCenter -= OnCenter;
    }

    public void AddPage(SceneObject page) => pages.Add(page);

    public void OnCickRightArrow()
    {
        // On the last page, index 5 of six, there is nothing further right; an empty list stops
        // here too.
        if (index >= pages.Count - 1) return;
        index++;
        m_CenterOnChild?.CenterOn(pages[index]);
    }

    public void OnClickLeftArrow()
    {
        if (index <= 0) return;
        index--;
        m_CenterOnChild?.CenterOn(pages[index]);
    }

    public void OnCenter(SceneObject centeredObj)
    {
        // An object that is not a page gives -1: index stays, and the arrows are set again from
        // it.
        int found = pages.LastIndexOf(centeredObj);
        if (found >= 0) index = found;
        bool left = index > 0;
        bool right = index < pages.Count - 1;
        SetLit(m_LeftArrowButton, m_LeftArrowSprite, left);
        SetLit(m_RightArrowButton, m_RightArrowSprite, right);
    }

    public void Init()
    {
        if (pages.Count > 0) OnCenter(pages[0]);
    }

    private static void SetLit(UiButton? button, UiSprite? sprite, bool lit)
    {
        if (button != null) button.IsEnabled = lit;
        if (sprite != null) sprite.Enabled = lit;
    }
}
