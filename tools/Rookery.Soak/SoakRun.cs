using System.Globalization;
using System.Numerics;
using Rookery.Content.Animation;
using Rookery.Content.Imaging;
using Rookery.Desktop.Ads;
using Rookery.Desktop.Platform;
using Rookery.Engine.Animation;
using Rookery.Engine.App;
using Rookery.Engine.Audio;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Engine.Timing;
using Rookery.Engine.Ui;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Scenes;
using Rookery.Game.Screens.Capture;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Soak;

internal readonly record struct SoakReport(int Games, int Exceptions, int SoftLocks);

/// <summary>What the random player got to do, so a quiet run can be told from one that did little.</summary>
internal sealed class SoakCounts
{
    public int Worlds, Kills, ContinuesLeft, Videos, GiveUpTaps, ItemTaps, AdPenguinTaps, Taps;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"played: {Worlds} starts ({Kills} killed), {ContinuesLeft} starts with a game to continue, {Taps} taps, {ItemTaps} item taps, " +
        $"{AdPenguinTaps} ad-penguin taps, {Videos} videos shown, {GiveUpTaps} give-up taps");
}

/// <summary>
/// Whole games, one after another, in headless worlds over one data folder: boot, title, play until the
/// result, retry. A random player taps the board, the buttons on screen and random points; now and then
/// it gives up through the menu. Every so often the run ends (a quit, or a kill that skips it) and a new
/// world starts on the same folder, continuing a game left in progress. Faults counted: exceptions (thrown
/// out of a frame, or caught and logged with a stack trace) and soft-locks (a long time with taps but
/// no change of screen, state or popup).
/// </summary>
internal sealed class SoakRun
{
    /// <summary>Game seconds without any change, taps going on, that count as a soft-lock. Above the play lock's wait.</summary>
    private const double SoftLockSeconds = 300;

    /// <summary>Turns after which the player looks for the give-up, so every game ends.</summary>
    private const int PatienceTurns = 80;

    private readonly Random _random;
    private readonly TextWriter _out;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rookery-soak-" + Guid.NewGuid().ToString("N"));
    private readonly SoundLibraryStub _clips = new();

    private World? _world;
    private ScriptedInput _input = new();
    private ManualClock _clock = new();
    private int _exceptions;
    private int _softLocks;
    private int _games;

    public SoakCounts Counts { get; } = new();

    public SoakRun(int seed, TextWriter output)
    {
        _random = new Random(seed);
        _out = output;
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak seed {seed}, folder {_folder}"));
    }

    public SoakReport Play(int games)
    {
        try
        {
            while (_games < games)
            {
                StartWorld();
                int runGames = _random.Next(3, 15);
                PlaySession(Math.Min(runGames, games - _games));
                EndWorld(kill: _random.Next(3) == 0);
            }
        }
        finally
        {
            try
            {
                Directory.Delete(_folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        return new SoakReport(_games, _exceptions, _softLocks);
    }

    private void StartWorld()
    {
        _input = new ScriptedInput();
        _clock = new ManualClock { LocalOffset = TimeSpan.FromHours(9) };
        var platform = new HeadlessPlatform(_folder);
        // Files in the run's folder, as on the desktop: a new world continues what the last one saved.
        var services = new WorldServices
        {
            Platform = platform, Input = _input, Clock = _clock,
            Preferences = new Rookery.Engine.Storage.FilePreferencesStorage(platform.PersistentDataPath),
        };
        services.Extra[typeof(IClipLibrary)] = _clips;
        services.Extra[typeof(ISpriteAnimationLibrary)] = SpriteAnimationCatalog.CreateLibrary();
        var world = new World(services);
        world.LogBuffer.LineAdded += line =>
        {
            if (line.StackTrace.Length == 0) return;
            _exceptions++;
            _out.WriteLine("exception: " + line.Text);
            _out.WriteLine(line.StackTrace);
        };
        CaptureServices.Register(services, new SkiaImageEncoder(), new FolderGallery(Path.Combine(_folder, "Pictures")));
        var settings = new AdSettings();
        settings.Desktop.FillRate = 0.7;
        settings.Desktop.CountdownSeconds = 1f;
        world.Services.Extra[typeof(IAdNetworkClient)] = new DesktopAdNetworkClient(world, settings, new Random(_random.Next()));
        world.Services.Extra[typeof(IReview)] = new DesktopReview();
        world.Services.Extra[typeof(IShare)] = new WebShare();
        world.Services.Extra[typeof(IPermissionService)] = new DesktopPermissions();
        GameInstaller.Install(world);
        _world = world;
        Counts.Worlds++;
        world.Start((int)SceneIndex.Boot);
        Guard(() => world.Step(1 / 60.0));
        if (Rookery.Game.Persistence.SaveDataManager.Instance?.continueData is { canContinue: true }) Counts.ContinuesLeft++;
    }

    private void EndWorld(bool kill)
    {
        // A kill leaves the world as it stands: nothing more runs, as when the process dies.
        if (!kill) Guard(() => _world!.Quit());
        else Counts.Kills++;
        _world = null;
    }

    private void PlaySession(int games)
    {
        var world = _world!;
        string lastMark = "";
        double quietSince = 0;
        int turns = 0;
        bool wasInResult = false;
        var lastState = PenguinFarmMain.MainState.Init;
        int played = 0;
        int nextAction = 0;
        bool videoShown = false;
        // After its last game the run goes on into the next one for a while, so it often ends mid-game.
        int tail = -1;
        while (true)
        {
            if (played == games)
            {
                if (tail < 0) tail = _random.Next(0, 3000);
                else if (tail-- == 0) break;
            }
            double dt = _random.Next(4) == 0 ? 0.1 : 1 / 60.0;
            _clock.Advance(dt);
            Guard(world.Step);

            var main = MainSceneManager.ExistingInstance?.mainGame;
            var state = main?.state ?? PenguinFarmMain.MainState.Init;
            bool video = world.GetService<IAdNetworkClient>() is DesktopAdNetworkClient { Panel: not null };
            if (video && !videoShown) Counts.Videos++;
            videoShown = video;
            if (state != lastState && state == PenguinFarmMain.MainState.InputWait) turns++;
            lastState = state;
            bool inResult = state == PenguinFarmMain.MainState.ResultWait;
            if (inResult && !wasInResult && played < games)
            {
                played++;
                _games++;
                turns = 0;
                if (_games % 50 == 0) _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_games} games"));
            }
            wasInResult = inResult;

            string mark = $"{GameSceneManager.Instance?.GetCurrentSceneName()}/{state}/{main?.m_DaysDisplay?.days}/{Rookery.Game.Ui.Popups.PopupUtil.popupCount}";
            double now = world.Time.Time;
            if (mark != lastMark)
            {
                lastMark = mark;
                quietSince = now;
            }
            else if (now - quietSince > SoftLockSeconds)
            {
                _softLocks++;
                _out.WriteLine($"soft-lock: nothing changed for {SoftLockSeconds} s at {mark}; {Describe(world)}");
                return;
            }

            if (--nextAction > 0) continue;
            nextAction = _random.Next(2, 14);
            Act(world, main, state, turns > PatienceTurns);
        }
    }

    private void Act(World world, PenguinFarmMain? main, PenguinFarmMain.MainState state, bool impatient)
    {
        bool onBoard = state is PenguinFarmMain.MainState.InputWait or PenguinFarmMain.MainState.FieldBreak
            && Rookery.Game.Ui.Popups.PopupUtil.popupCount == 0;
        int roll = _random.Next(100);
        if (impatient && TapNamed(world, "GiveupButton", "CommonButton", "MenuButton")) return;
        // Mostly kept for the last moments of a game, when an offer racing the game over is likeliest.
        var penguin = main?.m_AdsPenguin;
        if (penguin is { isEnable: true, m_Button: { } adButton }
            && roll < (state == PenguinFarmMain.MainState.PictographWait ? 60 : 1))
        {
            TapObject(world, adButton.SceneObject);
            return;
        }
        if (onBoard && roll < 75)
        {
            Tap(world, Cell(_random.Next(5), _random.Next(5)));
            return;
        }
        if (roll < 90 && TapRandomButton(world)) return;
        var visible = world.Ui.VisibleSize;
        Tap(world, new Vector2((float)(_random.NextDouble() - 0.5) * visible.X, (float)(_random.NextDouble() - 0.5) * visible.Y));
    }

    /// <summary>What is on screen that could hold the player up.</summary>
    private static string Describe(World world)
    {
        var popups = world.FindObjectsOfType<Rookery.Game.Ui.Popups.PopupBase>().Select(p => $"{p.GetType().Name}{(p.isClosing ? "(closing)" : "")}");
        var buttons = world.FindObjectsOfType<UiButton>().Where(b => b.IsActiveAndEnabled && b.IsEnabled).Select(b => b.SceneObject.Name);
        bool blocker = DisplayTouchBlocker.ExistingInstance?.m_blockCollider?.ActiveInHierarchy == true;
        return $"popups [{string.Join(", ", popups)}], touch blocker {(blocker ? "up" : "down")}, fading {UiFader.isFading}, " +
            $"buttons [{string.Join(", ", buttons)}]";
    }

    private static Vector2 Cell(int x, int y) => new(
        PenguinFarm.FieldBaseX + PenguinFarm.FieldSize * x + PenguinField.CellCentreOffset,
        PenguinFarm.FieldBaseY + PenguinFarm.FieldSize * y + PenguinField.CellCentreOffset);

    private bool TapRandomButton(World world)
    {
        var buttons = world.FindObjectsOfType<UiButton>().Where(b => b.IsActiveAndEnabled && b.IsEnabled).ToList();
        if (buttons.Count == 0) return false;
        TapObject(world, buttons[_random.Next(buttons.Count)].SceneObject);
        return true;
    }

    private bool TapNamed(World world, params string[] names)
    {
        foreach (var name in names)
        {
            var button = world.FindObjectsOfType<UiButton>().FirstOrDefault(b => b.IsActiveAndEnabled && b.SceneObject.Name == name);
            if (button == null) continue;
            TapObject(world, button.SceneObject);
            return true;
        }
        return false;
    }

    private void TapObject(World world, SceneObject target)
    {
        if (target.Name == "GiveupButton") Counts.GiveUpTaps++;
        if (target.GetComponentInParent<Rookery.Game.Farm.Displays.ItemButtonBase>() != null
            || target.GetComponentInParent<Rookery.Game.Farm.Displays.ShuffleOkButton>() != null) Counts.ItemTaps++;
        if (target.GetComponentInParent<Rookery.Game.Ads.Offers.AdsPenguin>() != null) Counts.AdPenguinTaps++;
        var hit = target.GetComponent<UiHitArea>();
        var at = target.Transform.Position;
        var centre = new Vector2(at.X, at.Y);
        if (hit != null) centre += hit.Center * new Vector2(target.Transform.LossyScale.X, target.Transform.LossyScale.Y);
        Tap(world, centre);
    }

    /// <summary>A press and release one frame apart, through the real hit-testing.</summary>
    private void Tap(World world, Vector2 ui)
    {
        Counts.Taps++;
        _input.MoveTo(world.Ui.UiToScreen(new Vector3(ui, 0)));
        _input.Press();
        _clock.Advance(1 / 60.0);
        Guard(world.Step);
        _input.Release();
        _clock.Advance(1 / 60.0);
        Guard(world.Step);
    }

    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            _exceptions++;
            _out.WriteLine("exception out of a frame: " + e);
        }
    }

    /// <summary>A short silent clip for every name: the soak needs no sound.</summary>
    private sealed class SoundLibraryStub : IClipLibrary
    {
        private readonly Dictionary<string, AudioClip> _clips = new();

        public AudioClip? Load(string name)
        {
            if (!_clips.TryGetValue(name, out var clip)) _clips[name] = clip = new AudioClip(name, new short[100], 1000, 1);
            return clip;
        }
    }
}
