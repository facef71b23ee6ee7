namespace Rookery.Game.Farm;

/// <summary>The game's rule tables. Only <see cref="TileSetting.NeedLevelupExp"/> is read by any rule.</summary>
public static class MainGameSettings
{
    public static class TileSetting
    {
        /// <summary>Experience needed to reach each level 0 to 13.</summary>
        public static ReadOnlySpan<int> NeedLevelupExp => [0, 1, 4, 8, 12, 16, 32, 48, 64, 80, 96, 112, 128, 144];

        // Kept with the tables they belong to; scores come from PenguinCommon's formula instead.
        public static ReadOnlySpan<int> AddScoreHarvest => [200, 300, 3000, 10000];

        public static ReadOnlySpan<int> AddScoreCollect => [0, 10, 20, 40, 160, 320, 640, 1280, 800, 1600, 3200, 6400, 12800, 25600];
    }

    public static class TurnSetting
    {
        /// <summary>Not read: a rock recovers after 9 collects.</summary>
        public const int NeedRecoveryRoughTurn = 11;
    }

    public static class ItemSetting
    {
        public const int NeedBreakItemTurn = 200;
        public const int NeedShuffleItemTileNum = 6;
    }
}
