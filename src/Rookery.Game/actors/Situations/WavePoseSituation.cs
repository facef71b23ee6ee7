using Rookery.Engine.Scene;

namespace Rookery.Game.Actors.Situations;

/// <summary>Five figures holding one pose over a wave: the lead stands, the others stride.</summary>
public abstract class WavePoseSituation : StagingSituation
{
    public const int ShowPenguinCount = 5;

    public Transform[] m_PositionArray { get; set; } = [];

    /// <summary>Shown in place of a decoration.</summary>
    public SceneObject? m_WaveSprite { get; set; }

    /// <summary>The frame the figures hold.</summary>
    public int m_StopFrame { get; set; }

    protected override Transform[] SlotArray(string name) => name switch
    {
        SituationPlans.Positions => m_PositionArray,
        _ => throw new ArgumentException($"{GetType().Name} has no slots named {name}.", nameof(name)),
    };

    /// <summary>The first figure stands, the others stride.</summary>
    public static string PoseOf(int index) => index == 0 ? "stop" : Walk;

    public override void Show()
    {
        m_WaveSprite?.SetActive(true);
        for (int i = 0; i < m_List.Count; i++)
        {
            m_List[i].SetActive(true);
            if (FindRoot(m_List[i]) is { } root) FrozenPose.Hold(root, PoseOf(i), m_StopFrame, playCount: 1);
        }
    }

    public override void Hide()
    {
        m_WaveSprite?.SetActive(false);
        foreach (var figure in m_List) figure.SetActive(false);
    }
}
