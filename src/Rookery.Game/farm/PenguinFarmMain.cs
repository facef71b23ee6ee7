using System.Numerics;
using CommonLib;
using Rookery.Engine;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui.Tweens;
using Rookery.Game.Ads.Offers;
using Rookery.Game.Audio;
using Rookery.Game.Farm.Displays;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Persistence;
using Rookery.Game.Screens.Capture.Participants;
using Rookery.Game.Screens.Result;
using Rookery.Game.Ui.Popups;

namespace Rookery.Game.Farm;

/// <summary>
/// The main game on the farm screen: one state machine, stepped once per frame, that starts a new or
/// continued game, runs each turn on the board (refill, fall, stalemate check, next day, input), takes
/// every tile's tap, and at the end hands the game to the result screen. The items and the end of a
/// game are in PenguinFarmMain.Items.cs and PenguinFarmMain.GameEnd.cs, the continue snapshot in
/// PenguinFarmMain.Continue.cs.
/// </summary>
public sealed partial class PenguinFarmMain : Component
{
    public enum MainState
    {
        Init = 0,
        NewGame = 1,
        ContinueGame = 2,
        Supply = 3,
        FirstFallWait = 4,
        AppearWait = 5,
        FallWait = 6,
        CheckStalemate = 7,
        Stalemate = 8,
        NextTurn = 9,
        InputWait = 10,
        FieldBreak = 11,
        FieldBreakWait = 12,
        Shuffle = 13,
        ShuffleMoveWawit = 14,
        CollectWait = 15,
        LevelUpWait = 16,
        GameOver = 17,
        ResultWait = 18,
        PictographWait = 19,
    }

    /// <summary>Music the debug tools can play.</summary>
    public static readonly string[] BGMNameList = ["bgm_maingame", "bgm_NSC-SC-9201", "bgm_NSF-289-15", "bgm_NSF-289-21"];

    public const string GameBgm = "bgm_NSF-289-21";
    public const float AppearWaitDuration = 0.5f;

    private MainState m_State;
    private float m_AppearWaitTime;
    private bool m_AlreadyShowedAdsPenguin;

    // ---- set in the scene ----------------------------------------------------------------------------

    public PenguinFarm? m_PenguinFarm { get; set; }
    public int m_FarmWidth { get; set; } = PenguinFarm.FarmWidth;
    public int m_InitUsableBreak { get; set; } = 1;
    public int m_InitUsableShuffle { get; set; } = 1;
    public ScoreDisplay? m_ScoreDisplay { get; set; }
    public DaysDisplay? m_DaysDisplay { get; set; }
    public BreakButton? m_BreakButton { get; set; }
    public ShuffleButton? m_ShuffleButton { get; set; }
    public AdsPenguin? m_AdsPenguin { get; set; }
    public ResultController? m_ResultController { get; set; }
    public ResultPenguinScreenShotSituation? m_ScreenShotSituationController { get; set; }
    public FieldTouchBlocker? m_FieldTouchBlock { get; set; }
    public Balloons.AntarcticaManBalloon? m_AntracticaManBaloon { get; set; }
    public MenuButton? m_MenuButton { get; set; }
    public ShuffleOkButton? m_ShuffleOkButton { get; set; }
    public TweenScale? m_StartLabelScaleTween { get; set; }
    public TweenAlpha? m_StartLabelAlphaTween { get; set; }
    public SoundPlayer? m_StartSE { get; set; }

    /// <summary>The pictograph pause before a final stalemate's game over: the wait before the balloon, then before the result.</summary>
    public float[] m_StalemateWaitDuration { get; set; } = [0.5f, 2.0f];

    // ---- state ---------------------------------------------------------------------------------------

    /// <summary>The state before the last change (for inspection).</summary>
    public MainState m_PrevState { get; private set; }

    /// <summary>False until the first board of a new game has appeared; true for a continued game.</summary>
    public bool isStart { get; private set; }

    /// <summary>Whether a final stalemate first shows the pictograph pause.</summary>
    public bool isShowPictograph { get; private set; }

    public MainState state => m_State;

    /// <summary>Raised with each new state, in order (the debug tools and tests follow the game by it).</summary>
    public event Action<MainState>? stateChanged;

    /// <summary>Whether this game's one rewarded-video help has been taken; taking it hides the badge and sends the ad penguin away.</summary>
    public bool alreadyShowedAdsPenguin
    {
        get => m_AlreadyShowedAdsPenguin;
        set
        {
            m_AlreadyShowedAdsPenguin = value;
            if (!value) return;
            m_ShuffleButton?.HidePlus();
            m_AdsPenguin?.MoveOutPenguin();
        }
    }

    public static string StalemateMessage => Localize("mes_to_bo_stalemate");
    public static string OnlyHarvestWithItemUseMessage => Localize("mes_harvesting_or_use_item");
    public static string OnlyHarvestMessage => Localize("mes_harvesting");
    public static string UseItemMessage => Localize("mes_use_item");
    public static string Mes_ChooseDestroyTile => Localize("mes_choose_destroy_tile");
    public static string Mes_ConfirmShuffle => Localize("mes_confirm_shuffle");
    public static string Mes_Preparation => Localize("mes_preparation");
    public static string Mes_PleaseWait => Localize("mes_please_wait");
    public static string Mes_ItemRecovery => Localize("mes_item_recovery");
    public static string Mes_FailedVideo => Localize("mes_failed_video");

    private PenguinFarm farm => m_PenguinFarm ?? throw MissingLink(nameof(m_PenguinFarm));
    private ScoreDisplay scoreDisplay => m_ScoreDisplay ?? throw MissingLink(nameof(m_ScoreDisplay));
    private DaysDisplay daysDisplay => m_DaysDisplay ?? throw MissingLink(nameof(m_DaysDisplay));
    private BreakButton breakButton => m_BreakButton ?? throw MissingLink(nameof(m_BreakButton));
    private ShuffleButton shuffleButton => m_ShuffleButton ?? throw MissingLink(nameof(m_ShuffleButton));
    private static HarvestPenguinManager roster => HarvestPenguinManager.Instance;

    private static SaveDataManager saveData =>
        SaveDataManager.Instance ?? throw new InvalidOperationException($"{nameof(PenguinFarmMain)} needs the {nameof(SaveDataManager)} of start-up.");

    public void PlayBGM(int index) => AudioManager.Instance.PlayBgm(BGMNameList[index]);

    /// <summary>Begins a game: resets the displays, items and helpers, then a continued game when one is saved, else a new one.</summary>
    public void StartGame()
    {
        BeginGameRun();
        scoreDisplay.SetScore(0);
        // After a game that scored 0 the score is already 0, and the result's ribbon would stay up.
        scoreDisplay.DirtyDisplay();
        daysDisplay.SetDay(0);

        breakButton.SetUsableTimes(m_InitUsableBreak);
        breakButton.SetOnClick(OnClickBreakField);
        breakButton.ShowArrow(false);
        breakButton.ShowCancel(false);
        shuffleButton.SetUsableTimes(m_InitUsableShuffle);
        shuffleButton.SetOnClick(OnClickShuffle);
        shuffleButton.ShowArrow(false);
        shuffleButton.ShowCancel(false);
        if (m_ShuffleOkButton?.button is { } ok)
        {
            ok.OnClickList.Clear();
            ok.OnClickList.Add(OnClickShuffleOkButton);
        }
        // A shuffle left waiting for its OK (the player went home) does not carry over.
        m_ShuffleOkButton?.Hide();

        roster.AllHide();
        roster.NewGame();
        m_FieldTouchBlock?.Drilling();
        m_AlreadyShowedAdsPenguin = false;
        m_AdsPenguin?.MoveToScreenOut();
        m_MenuButton?.TakeOutSignBoard();

        bool firstBoot = saveData.IsFirstBoot();
        m_ResultController?.Init();
        m_ResultController?.SetFirst(firstBoot);
        if (firstBoot) ShowHowToHint();

        ResetStartLabel();
        isShowPictograph = true;

        if (UiFader.isFading)
            StartRoutine(CommonMethod.FadeAfterExec(() => AudioManager.Instance.PlayBgm(GameBgm)));
        else
            AudioManager.Instance.PlayBgm(GameBgm);

        if (saveData.continueData is { canContinue: true })
        {
            SetState(MainState.ContinueGame);
            isStart = true;
        }
        else
        {
            BeginNewGame();
        }
    }

    protected override void Update()
    {
        switch (m_State)
        {
            case MainState.NewGame: NewGame(); break;
            case MainState.ContinueGame: ContinueGame(); break;
            case MainState.Supply: Supply(); break;
            case MainState.FirstFallWait: FirstFallWait(); break;
            case MainState.AppearWait: AppearWait(); break;
            case MainState.FallWait: FallWait(); break;
            case MainState.CheckStalemate: CheckStalemate(); break;
            case MainState.NextTurn: NextTurn(); break;
            case MainState.CollectWait: CollectWait(); break;
            case MainState.LevelUpWait: LevelUpWait(); break;
            case MainState.GameOver: SetState(MainState.ResultWait); break;
        }
    }

    /// <summary>The tap of any tile: acted on only while the game waits for input or for a tile to break.</summary>
    public void OnClick(FieldTile tile)
    {
        if (m_State != MainState.InputWait && m_State != MainState.FieldBreak) return;
        tile.PlayVibration();
        if (m_State == MainState.FieldBreak)
        {
            BreakField(tile);
            return;
        }

        var result = farm.OnClickField(tile);
        if (result.state == OnClickResultState.Collect) farm.services.effects.GetFieldTapEffect().Draw(tile);
        if (result.state == OnClickResultState.None) return;

        scoreDisplay.AddScore(ScoreGain(scoreDisplay.score, result.score));
        if (result.state == OnClickResultState.Collect)
        {
            farm.RoughTurnCheck();
            SetState(MainState.CollectWait);
        }
        else
        {
            SetState(MainState.Supply);
        }
    }

    /// <summary>What may be added to <paramref name="score"/> without passing the largest score a game can hold.</summary>
    public static int ScoreGain(int score, int gain) => (int)Math.Min(gain, (long)int.MaxValue - score);

    private void BeginNewGame()
    {
        CommonSceneManager.ExistingInstance?.playCountManager?.StartMainGame();
        SetState(MainState.NewGame);
        isStart = false;
    }

    private void NewGame()
    {
        NorvaleAdsManager.Instance.EventNewGame();
        farm.CreateMap(OnClick, m_FarmWidth);
        roster.ShowBonusPenguin(farm.services.settings.GetSelectedSeeds()[0]);
        SetState(MainState.Supply);
    }

    private void Supply()
    {
        farm.Supply();
        if (!isStart)
        {
            m_FieldTouchBlock?.Block(Color.White, 0f);
            SetState(MainState.FirstFallWait);
        }
        else
        {
            SetState(MainState.FallWait);
        }
    }

    private void FirstFallWait()
    {
        if (farm.MoveField(PenguinField.MoveType.Fall)) SetState(MainState.AppearWait);
    }

    private void AppearWait()
    {
        m_AppearWaitTime -= World.Time.DeltaTime;
        if (m_AppearWaitTime > 0f) return;

        isStart = true;
        farm.FirstAppear();
        farm.ConnectFields();
        PlayStartLabel();
        m_StartSE?.Play();
        m_FieldTouchBlock?.Drilling();
        m_AppearWaitTime = AppearWaitDuration;
        if (saveData.IsFirstBoot()) ShowHowToHint();
        SetState(MainState.CheckStalemate);
    }

    private void FallWait()
    {
        if (!farm.MoveField(PenguinField.MoveType.Fall)) return;
        farm.ConnectFields();
        SetState(MainState.CheckStalemate);
    }

    private void CheckStalemate()
    {
        int result = farm.CheckStalemate();
        var balloon = m_AntracticaManBaloon;
        switch (result)
        {
            case 1:
            {
                farm.HarvestPenguinSizeFormat(true);
                balloon?.CloseExcramationBalloon();
                // The same readiness as the shuffle button's "+" badge, which offers this help.
                bool help = !m_AlreadyShowedAdsPenguin && NorvaleAdsManager.Instance.IsRewardedVideoOnOffer;
                bool anyItem = breakButton.usable || shuffleButton.usable;
                balloon?.ShowCommonMessageBalloon(anyItem || help ? OnlyHarvestWithItemUseMessage : OnlyHarvestMessage, null);
                breakButton.ShowArrow(breakButton.usable);
                shuffleButton.ShowArrow(shuffleButton.usable);
                if (!m_AlreadyShowedAdsPenguin && !shuffleButton.usable) shuffleButton.ShowPlus();
                if (!anyItem) isShowPictograph = false;
                break;
            }
            case 3:
                Stalemate();
                return;
            default:
                farm.HarvestPenguinSizeFormat(false);
                breakButton.ShowArrow(false);
                shuffleButton.ShowArrow(false);
                isShowPictograph = true;
                if (result == 2)
                {
                    balloon?.ShowExcramationBalloon(() =>
                    {
                        balloon.ShowCommonMessageBalloon(StalemateMessage, balloon.CloseCommonMessageBalloon);
                        balloon.CloseExcramationBalloon();
                    });
                    balloon?.CloseCommonMessageBalloon();
                    ShowHelpPenguin();
                }
                else
                {
                    balloon?.CloseExcramationBalloon();
                    balloon?.CloseCommonMessageBalloon();
                }
                break;
        }
        SetState(MainState.NextTurn);
    }

    private void ShowHelpPenguin()
    {
        if (!m_AlreadyShowedAdsPenguin) m_AdsPenguin?.MoveInPenguin();
    }

    private void NextTurn()
    {
        int day = daysDisplay.NextDay();
        farm.NextTurn(day);
        SetState(MainState.InputWait);
        KeepTurnSnapshot();
    }

    private void CollectWait()
    {
        if (farm.MoveField(PenguinField.MoveType.Collect)) SetState(MainState.LevelUpWait);
    }

    private void LevelUpWait()
    {
        if (farm.LevelUp()) SetState(MainState.Supply);
    }

    /// <summary>The first game's hint: the how-to balloon and the menu button both open the menu on its how-to page.</summary>
    private void ShowHowToHint()
    {
        m_AntracticaManBaloon?.ShowHowToBalloon(OpenHowToPlay);
        if (m_MenuButton != null) m_MenuButton.onClick = OpenHowToPlay;
    }

    private void OpenHowToPlay()
    {
        var popup = PopupUtil.CreatePopup<PlayInfoPopup>();
        popup.BlightHowToPlay();
        popup.Show();
        m_AntracticaManBaloon?.CloseHowToBalloon();
    }

    private void ResetStartLabel()
    {
        if (m_StartLabelScaleTween != null)
        {
            m_StartLabelScaleTween.ResetToBeginning();
            m_StartLabelScaleTween.Enabled = false;
            m_StartLabelScaleTween.Transform.LocalScale = Vector3.Zero;
        }
        if (m_StartLabelAlphaTween != null)
        {
            m_StartLabelAlphaTween.ResetToBeginning();
            m_StartLabelAlphaTween.Enabled = false;
        }
    }

    private void PlayStartLabel()
    {
        m_StartLabelScaleTween?.ResetToBeginning();
        m_StartLabelScaleTween?.PlayForward();
        m_StartLabelAlphaTween?.ResetToBeginning();
        m_StartLabelAlphaTween?.PlayForward();
    }

    private void SetState(MainState next)
    {
        m_PrevState = m_State;
        SetStateOnly(next);
    }

    /// <summary>The item cancels change the state without recording the one before.</summary>
    private void SetStateOnly(MainState next)
    {
        m_State = next;
        stateChanged?.Invoke(next);
    }

    private static string Localize(string key) => World.Current?.Localization.Get(key) ?? key;

    private static InvalidOperationException MissingLink(string field) =>
        new($"{nameof(PenguinFarmMain)} has no {field}; the main scene sets it.");
}
