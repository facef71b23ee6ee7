/*
 * Moves a marker along a row of dots as the scroll view centres its pages. Start works out one
 * position for each child of m_Grid, and pages arrive through AddPage; the two lists are matched
 * by index, so pages must be added in dot order. OnCenterChange then runs the position tween to
 * the matching point.
 */
using System.Numerics;
using CommonLib;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Engine.Ui.Tweens;

namespace Rookery.Game.Screens.Book;

/// <summary>The marker over the page dots: it slides to the dot of the page being centred.</summary>
public sealed class PictureBookMark : Component
{
    public UiCenterOnChild? m_CenterOn;
    public float m_MoveDuration = 0.2f;
    public TweenPosition? m_PositionTween;
    public UiGrid? m_Grid;

    public List<SceneObject> pageList = new();
    public List<Vector3> tweenPoint = new();

    protected override void Start()
    {
        if (m_CenterOn != null) m_CenterOn.OnCenter += OnCenterChange;
        if (m_PositionTween != null) m_PositionTween.Duration = m_MoveDuration;
        tweenPoint.Clear();
        if (m_Grid == null) return;
        int n = m_Grid.SceneObject.Children.Count;
        float w = m_Grid.CellWidth;
        var here = Transform.LocalPosition;
        // The points are spread evenly about 0: three cells 40 wide give -40, 0 and 40.
        for (int i = 0; i < n; i++) tweenPoint.Add(new Vector3(w * i - w * (n - 1) * 0.5f, here.Y, here.Z));
        if (n == 0) return;
        Transform.LocalPosition = tweenPoint[0];
        // With To already at the first dot, centring the first page starts no move.
        if (m_PositionTween != null) m_PositionTween.From = m_PositionTween.To = tweenPoint[0];
    }

    protected override void OnDestroy()
    {
        if (m_CenterOn != null) m_CenterOn.OnCenter -= OnCenterChange;
    }

    public void AddPage(SceneObject page) => pageList.Add(page);

    public void OnCenterChange(SceneObject centeredObject)
    {
        int k = pageList.LastIndexOf(centeredObject);
        if (k < 0 || k >= tweenPoint.Count || m_PositionTween == null) return;
        var goal = tweenPoint[k];
        // Already heading there: restarting would make the marker stutter.
        if (m_PositionTween.To.Approximately(goal)) return;
        // Starting from the present place keeps a move that is interrupted halfway from jumping.
        m_PositionTween.From = Transform.LocalPosition;
        m_PositionTween.To = goal;
        m_PositionTween.ResetToBeginning();
        m_PositionTween.PlayForward();
    }
}
