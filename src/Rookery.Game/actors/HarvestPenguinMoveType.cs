namespace Rookery.Game.Actors;

/// <summary>How a harvested penguin gets about. Flag values, but always compared for equality.</summary>
[Flags]
public enum HarvestPenguinMoveType
{
    Walk = 1,
    Fly = 2,
    Swim = 4,
}
