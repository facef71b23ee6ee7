using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Effects;
using Rookery.Game.Farm.EggSelect;
using Rookery.Game.Ui.Widgets;

namespace Rookery.Game.Screens.Book;

/// <summary>
/// A species' tab above the pages: a tap centres its page, it grows while its page is centred, and a
/// marker under it shows whether the species is in the chosen egg window.
/// </summary>
public sealed class PictureBookPageIcon : Component, IEggWindowIcon
{
    public const string CenterAnimName = "levelup";

    public SceneObject? m_CenteredObject;
    public UiCenterOnChild? m_CenterOnChild;
    public TweenScale? m_TweenScale;
    public SSAnimData? m_AnimData;
    public OnClickCenterOnTarget? m_CenterOnTarget;
    public SceneObject? LandSprite;
    public SceneObject? m_Prev;

    protected override void Start()
    {
        if (m_CenterOnChild != null) m_CenterOnChild.OnCenter += OnCenter;
    }

    protected override void OnDestroy()
    {
        if (m_CenterOnChild != null) m_CenterOnChild.OnCenter -= OnCenter;
    }

    public void SetTarget(SceneObject page)
    {
        m_CenteredObject = page;
        m_CenterOnTarget?.SetTarget(page.Transform);
    }

    public void OnCenter(SceneObject centeredObj)
    {
        if (centeredObj == m_CenteredObject)
        {
            // Centred again: it is already up and has already jumped.
            if (centeredObj == m_Prev) return;
            m_AnimData?.Play(CenterAnimName, oneShot: false);
            m_TweenScale?.PlayForward();
        }
        else
        {
            m_TweenScale?.PlayReverse();
        }
        m_Prev = centeredObj;
    }

    public void UpdateSelectedIndex(bool selected) => LandSprite?.SetActive(selected);
}
