using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Screens.Capture.Participants;

/// <summary>Stands its object elsewhere in pictures taken after the game is over.</summary>
public sealed class PositionChanger : Component, IScreenShotEventHandler
{
    private Vector3 m_StorePosition;

    /// <summary>Where the object stands in the picture.</summary>
    public Vector3 m_LocalPosition { get; set; }

    public Func<PenguinFarmMain.MainState?> gameState { get; set; } = MainGameState.Current;

    public void PreCapture()
    {
        if (!MainGameState.IsGameOverOrResultWait(gameState())) return;
        m_StorePosition = Transform.LocalPosition;
        Transform.LocalPosition = m_LocalPosition;
    }

    public void PostCapture()
    {
        if (!MainGameState.IsGameOverOrResultWait(gameState())) return;
        Transform.LocalPosition = m_StorePosition;
    }
}
