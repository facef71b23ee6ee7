namespace Rookery.Assets.Atlases;

/// <summary>The atlas and sprite names the result screen draws with.</summary>
public static class ResultScreenArt
{
    public const string Atlas = "Result";

    public const string Board = "result_board";
    public const string Row = "result_row";
    public const string RowWarm = "result_row_warm";
    public const string IconScore = "result_icon_score";
    public const string IconHarvest = "result_icon_harvest";
    public const string IconBest = "result_icon_best";
    public const string IconRank = "result_icon_rank";
    public const string FinishBand = "result_finish_band";
    public const string NewRecord = "result_new_record";
    public const string RankUp = "result_rank_up";
    public const string ButtonRetry = "result_button_retry";
    public const string ButtonRound = "result_button_round";
    public const string IconReplay = "result_icon_replay";

    /// <summary>The side of the small button icons (replay, home).</summary>
    public const int SmallIconSize = 80;
    public const string IconHome = "result_icon_home";
    public const string IconCamera = "result_icon_camera";
    public const string IconTrophy = "result_icon_trophy";
    public const string IconBook = "result_icon_book";
    public const string PlayCountPlate = "result_playcount_plate";
    public const string HintBalloon = "result_hint_balloon";
    public const string Spark = "result_spark";

    /// <summary>Every sprite the screen asks for, so a test can check that the art paints them all.</summary>
    public static readonly string[] All =
    [
        Board, Row, RowWarm, IconScore, IconHarvest, IconBest, IconRank, FinishBand, NewRecord, RankUp, ButtonRetry, ButtonRound,
        IconReplay, IconHome, IconCamera, IconTrophy, IconBook, PlayCountPlate, HintBalloon, Spark,
    ];
}
