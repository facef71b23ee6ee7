using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Widgets;

/// <summary>A button that centres a scroll view on one target (a page icon of the picture book).</summary>
public sealed class OnClickCenterOnTarget : Component
{
    public UiButton? m_Button;
    public UiCenterOnChild? m_CenterOnChild;
    public Transform? m_Target;

    public void SetTarget(Transform target) => m_Target = target;

    protected override void Start() => m_Button?.OnClickList.Add(OnClick);

    private void OnClick() => m_CenterOnChild?.CenterOn(m_Target);
}
