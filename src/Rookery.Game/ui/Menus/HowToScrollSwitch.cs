using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Menus;

/// <summary>
/// Swaps the how-to between its two reading views: pages side by side, or everything in one column.
/// It flips once before the first frame, so the popup opens on the column.
/// </summary>
public sealed class HowToScrollSwitch : Component
{
    public bool m_IsHorizontal = true;
    public List<SceneObject> m_VerticalScrollViewObjects = new();
    public List<SceneObject> m_HorizontalScrollViewObjects = new();

    protected override void Start() => SwitchView();

    public void SwitchView()
    {
        m_IsHorizontal = !m_IsHorizontal;
        foreach (var o in m_VerticalScrollViewObjects) o.SetActive(!m_IsHorizontal);
        foreach (var o in m_HorizontalScrollViewObjects) o.SetActive(m_IsHorizontal);
    }
}
