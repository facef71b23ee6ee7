namespace Rookery.Game.Actors.Situations;

/// <summary>Which local transform parts a figure copies from its slot marker.</summary>
[Flags]
public enum SlotParts
{
    Position = 1,
    Rotation = 2,
    Scale = 4,
    PositionRotation = Position | Rotation,
    PositionScale = Position | Scale,
    All = Position | Rotation | Scale,
}
