using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.Widgets;

/// <summary>
/// Pages forwards and backwards through the children of a centring scroll view, wrapping round at both
/// ends. With no pages the buttons do nothing.
/// </summary>
public sealed class ScrollViewPageing : Component
{
    public UiCenterOnChild? m_CenterOnChild;
    public Transform[] contents = [];
    public int index;

    protected override void Start()
    {
        index = 0;
        contents = m_CenterOnChild == null
            ? []
            : m_CenterOnChild.SceneObject.Children.Select(c => c.Transform).ToArray();
        Center();
    }

    public void OnClickFowardButton() => Turn(1);

    public void OnClickBackButton() => Turn(-1);

    private void Turn(int by)
    {
        // No pages to turn: nothing moves, and the counter stays.
        if (contents.Length == 0) return;
        index += by;
        Center();
    }

    private void Center()
    {
        int n = contents.Length;
        if (n == 0 || m_CenterOnChild == null) return;
        int page = ((index % n) + n) % n;
        m_CenterOnChild.CenterOn(contents[page]);
    }
}
