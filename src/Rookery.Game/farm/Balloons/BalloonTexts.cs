namespace Rookery.Game.Farm.Balloons;

/// <summary>Text keys the balloons show (in balloons.json); the main game's messages live there too.</summary>
public static class BalloonTexts
{
    public const string HowTo = "balloon_howto";
    public const string HarvestingOrUseItem = "mes_harvesting_or_use_item";
    public const string Harvesting = "mes_harvesting";
    public const string ToBeStalemate = "mes_to_bo_stalemate";
    public const string UseItem = "mes_use_item";
    public const string ChooseDestroyTile = "mes_choose_destroy_tile";
    public const string ConfirmShuffle = "mes_confirm_shuffle";
}
