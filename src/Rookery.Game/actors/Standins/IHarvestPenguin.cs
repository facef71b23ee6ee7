using Rookery.Engine.Scene;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using SeedType = Rookery.Game.Farm.SeedType;

namespace Rookery.Game.Actors.Standins;

/// <summary>
/// STAND-IN for the operations of an on-screen harvested penguin, until the penguin actors exist.
/// The loading display is its only user for now; replace it with the real interface then.
/// </summary>
public interface IHarvestPenguin
{
    SeedType type { get; }
    int level { get; }
    HarvestPenguinMoveType HarvestPenguinMoveType { get; }
    int count { get; set; }
    void Appear();
    void Move();
    void SetMoveableRange(float min, float max);
    SceneObject GetSceneObject();
}
