using Rookery.Game.Farm;

namespace Rookery.Game.Actors.Situations;

/// <summary>One step of a staging plan; a situation runs its plan one figure per frame.</summary>
public abstract record SituationStep;

/// <summary>
/// A figure of <paramref name="Type"/> and <paramref name="Level"/> in marker <paramref name="Index"/> of
/// the slot array <paramref name="Slots"/>. With <paramref name="UnderFirstMarkerParent"/> the figure goes
/// under the parent of the array's first marker (towers) rather than its own marker's parent.
/// </summary>
public sealed record PlaceFigure(SeedType Type, int Level, string Slots, int Index, SlotParts Parts, bool UnderFirstMarkerParent = false) : SituationStep;

/// <summary>Sets the local x of the parent of the slot array's first marker (a finished tower).</summary>
public sealed record MoveSlotsParent(string Slots, float X) : SituationStep;
