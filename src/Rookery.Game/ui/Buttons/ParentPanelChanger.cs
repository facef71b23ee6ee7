using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Buttons;

/// <summary>
/// While enabled, draws its targets under another panel: they move under <see cref="m_NewParent"/>
/// (keeping their place on screen) and come back to their own parents when it is disabled. Widgets
/// find their panel afresh every frame, so moving the objects is all it takes.
/// </summary>
public sealed class ParentPanelChanger : Component
{
    public Transform? m_NewParent;
    public Transform[]? m_Targets;
    private Transform?[]? m_StartParents;

    private bool HasWork => m_Targets is { Length: > 0 } && m_NewParent != null;

    protected override void Awake()
    {
        if (!HasWork)
        {
            Enabled = false;
            return;
        }
        m_StartParents = Array.ConvertAll(m_Targets!, t => t.Parent);
    }

    protected override void OnEnable()
    {
        if (!HasWork)
        {
            Enabled = false;
            return;
        }
        foreach (var target in m_Targets!)
            if (!target.SceneObject.IsDestroyed) target.SetParent(m_NewParent, worldPositionStays: true);
    }

    protected override void OnDisable()
    {
        if (m_StartParents == null) return;
        for (int i = 0; i < m_Targets!.Length; i++)
        {
            var target = m_Targets[i];
            if (target.SceneObject.IsDestroyed) continue;
            target.SetParent(m_StartParents[i], worldPositionStays: true);
        }
    }
}
