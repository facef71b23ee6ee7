namespace Rookery.Game.Actors.Situations;

/// <summary>How rare a result situation is; it weighs 1000 in the chooser's priority.</summary>
public enum SituationRarity
{
    Common = 1,
    UnCommon = 2,
    Rare = 3,
    VeryRare = 4,
    Epic = 5,
    Mythical = 6,
    Special = 7,
    Legendary = 8,
}
