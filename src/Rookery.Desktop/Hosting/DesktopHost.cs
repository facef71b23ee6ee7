using System.Globalization;
using Rookery.Desktop.Audio;
using Rookery.Desktop.Input;
using Rookery.Desktop.Options;
using Rookery.Desktop.Platform;
using Rookery.Desktop.Rendering;
using Rookery.Engine.Audio;
using Rookery.Engine.Input;
using Rookery.Engine.Storage;
using Rookery.Engine.Timing;

namespace Rookery.Desktop.Hosting;

/// <summary>Puts the pieces together: options, window, sound, input, the game, and the way out.</summary>
public static class DesktopHost
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitBadArguments = 2;

    /// <summary>Another running game holds the data folder; like a bad argument, this one started nothing.</summary>
    public const int ExitDataFolderInUse = 2;

    private const string IsADirectory = "it is a directory, not a file.";

    public const string NoWindowLine = "Rookery: could not open a window (is there a display?).";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        NativeHeap.LimitArenas();
        var parsed = HostOptionsParser.Parse(args);
        if (!parsed.IsValid)
        {
            stderr.WriteLine($"Rookery: {parsed.Error}");
            stderr.WriteLine(HostOptionsParser.Usage);
            return ExitBadArguments;
        }
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            stdout.WriteLine(HostOptionsParser.Usage);
            return ExitOk;
        }

        // A key setting that cannot be a key is the user's to mend: the game does not start on a guess.
        if (PreferencesKey.SettingProblem(Environment.GetEnvironmentVariable(PreferencesKey.SettingName)) is { } keyProblem)
        {
            stderr.WriteLine($"Rookery: {keyProblem}");
            return ExitBadArguments;
        }

        ScriptPlayer? script = null;
        if (options.ScriptPath != null)
        {
            if (!TryLoadScript(options.ScriptPath, stderr, out var events)) return ExitBadArguments;
            script = new ScriptPlayer(events, new ScriptedInput());
        }

        // Raylib's window setup does not come back from a display that is not there, so the host asks
        // first: before the world is built and before anything is written.
        if (!X11Display.CanOpen())
        {
            stderr.WriteLine(NoWindowLine);
            return ExitFailure;
        }

        var platform = new DesktopPlatform(
            DesktopPaths.ForThisUser(options.DataDir),
            options.Language ?? SystemLanguages.FromCulture(CultureInfo.CurrentUICulture),
            DesktopPlatform.VersionOf(typeof(DesktopHost).Assembly));
        // A folder that cannot be made costs saving or caching, not the game.
        platform.CreateDirectories(message => stderr.WriteLine($"Rookery: {message}"));
        // Two games on one folder would overwrite each other's progress. A folder where no lock can be
        // made cannot be saved in either, and the game plays on unsaved as before.
        using var folderLock = DataFolderLock.Take(platform.PersistentDataPath);
        if (folderLock.State == DataFolderLock.Outcome.InUse)
        {
            stderr.WriteLine($"Rookery: the data folder '{platform.PersistentDataPath}' is in use by another running game.");
            return ExitDataFolderInUse;
        }

        // The sound device needs no window; opened first, the world can be built while the window opens.
        IAudioDevice audio = RaylibAudioDevice.OpenOrSilent(stderr);
        using var signals = QuitSignals.Listen();
        using var renderer = new RaylibRenderer();
        RaylibWindow? window = null;
        try
        {
            IInputSource input = script != null ? script.Input : new RaylibInput();
            var services = new HostServices(new SystemClock(), input, renderer, audio, platform);
            // None of the game's making needs the GL context: the art, clips and sprite animations on
            // workers, then the world on another, all while the window opens.
            Task<IFrameDriver> building = options.TestPattern
                ? Task.FromResult<IFrameDriver>(new TestPatternDriver(renderer, input, audio))
                : BuildGame(services);
            window = RaylibWindow.Open(options.Width, options.Height, renderer);
            if (window == null)
            {
                stderr.WriteLine(NoWindowLine);
                // A world half made must not be writing its saves while the process ends.
                building.ContinueWith(static _ => { }).Wait();
                return ExitFailure;
            }
            IFrameDriver game = building.GetAwaiter().GetResult();
            // Built on a worker: the game's static helpers look for their world on this thread.
            (game as WorldFrameDriver)?.World.MakeCurrent();

            var mark = FirstTitleFrameMark.FromEnvironment(game, stdout, renderer.ShowAwaitingFrame);
            var loop = new HostLoop(window, game, () => platform.QuitRequested || signals.Requested || mark?.Written == true,
                script, options.Frames, paused => (audio as RaylibAudioDevice)?.SetSuspended(paused),
                mark == null ? null : mark.FramePresented);
            loop.Run();

            if (options.ScreenshotPath != null && !WriteScreenshot(renderer, options.ScreenshotPath, stderr))
                return ExitFailure;
            return ExitOk;
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
            // GPU resources go before the window (and its GL context) does.
            renderer.Dispose();
            window?.Dispose();
        }
    }

    private static Task<IFrameDriver> BuildGame(HostServices services)
    {
        var parts = GameComposition.StartBuilding(services.Platform);
        return Task.Run<IFrameDriver>(() => GameComposition.CreateGame(services, parts));
    }

    private static bool TryLoadScript(string path, TextWriter stderr, out IReadOnlyList<ScriptEvent> events)
    {
        events = Array.Empty<ScriptEvent>();
        // Reading a folder fails as "access denied", which sends the user after permissions.
        if (Directory.Exists(path))
        {
            stderr.WriteLine($"Rookery: cannot read the script '{path}': {IsADirectory}");
            return false;
        }
        try
        {
            events = InputScript.Parse(File.ReadAllText(path));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"Rookery: cannot read the script '{path}': {e.Message}");
        }
        catch (FormatException e)
        {
            stderr.WriteLine($"Rookery: {path}: {e.Message}");
        }
        return false;
    }

    private static bool WriteScreenshot(RaylibRenderer renderer, string path, TextWriter stderr)
    {
        string? error = IsADirectory;
        if (!Directory.Exists(path) && PngWriter.TryWrite(renderer.ReadScreen(), path, out error)) return true;
        stderr.WriteLine($"Rookery: could not write the screenshot '{path}': {error}");
        return false;
    }
}
