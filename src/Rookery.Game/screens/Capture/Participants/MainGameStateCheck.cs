using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Capture.Participants;

/// <summary>Makes its obstacle leave pictures taken while the result waits.</summary>
public sealed class MainGameStateCheck : Component
{
    public ConditionalCaptureObstacle? m_Obstacle { get; set; }

    protected override void Start()
    {
        if (m_Obstacle != null) m_Obstacle.checkCondition = () => MainGameState.IsResultWait(MainGameState.Current());
    }
}
