using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Actors;

/// <summary>A harvested penguin on the main screen, as the roster drives it.</summary>
public interface IHarvestPenguin
{
    SeedType type { get; }

    /// <summary>Harvest level 1 to 8 (tile level − 5).</summary>
    int level { get; }

    HarvestPenguinMoveType HarvestPenguinMoveType { get; }

    /// <summary>How many of the same species and level were already in the roster when it was shown.</summary>
    int count { get; set; }

    /// <summary>Starts the entrance.</summary>
    void Appear();

    /// <summary>One per-frame movement step.</summary>
    void Move();

    /// <summary>The horizontal range of its movement, in its line's local units.</summary>
    void SetMoveableRange(float min, float max);

    SceneObject GetSceneObject();
}
