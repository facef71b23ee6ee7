using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Rookery.Bench;

/// <summary>
/// Resident memory after playing a fixed script for some minutes (default 2; a fraction such as 0.5
/// is a quick run), beside a bare Raylib-cs loop holding textures of the same sizes as every texture
/// the game drew, each in its own process under the current display.
/// </summary>
internal static class MemoryBench
{
    public const string ResidentLine = "resident MiB: ";
    private const int BareSeconds = 10;

    public static int Run(string[] args)
    {
        double minutes = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double m) ? m : 2;
        string self = typeof(MemoryBench).Assembly.Location;
        string root = Path.Combine(Path.GetTempPath(), "rookery-memory-bench-" + Guid.NewGuid().ToString("N"));
        string textures = Path.Combine(root, "textures.txt");
        double game, bare;
        try
        {
            string dataDir = Path.Combine(root, "game");
            Directory.CreateDirectory(root);
            // A first short run fills the art and sound cache, as any earlier start would have.
            RunChild(self, $"memory-game \"{dataDir}\" 0 \"{textures}\"");
            game = RunChild(self, $"memory-game \"{dataDir}\" {minutes.ToString(CultureInfo.InvariantCulture)} \"{textures}\"");
            bare = RunChild(self, $"memory-bare \"{textures}\" {BareSeconds}");
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        Console.WriteLine($"game after {minutes.ToString("0.##", CultureInfo.InvariantCulture)} min: {game:0} MiB, bare loop with the same textures: {bare:0} MiB");
        Console.WriteLine($"resident memory ratio: {game / bare:0.00}");
        return 0;
    }

    /// <summary>This process's resident set, in MiB.</summary>
    public static double ResidentMiB()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    private static double RunChild(string dll, string arguments)
    {
        var info = new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        double? mib = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(ResidentLine, StringComparison.Ordinal))
                mib = double.Parse(line[ResidentLine.Length..], CultureInfo.InvariantCulture);
            else Console.WriteLine(line);
        }
        process.WaitForExit();
        if (process.ExitCode != 0 || mib == null)
            throw new InvalidOperationException($"'{arguments}' exited with {process.ExitCode}: {errors.Result}");
        return mib.Value;
    }

    /// <summary>
    /// The game's side: into a game, then a tap on the next board cell every half second for the
    /// given minutes at 60 frames a second (the taps go on through results and new games alike).
    /// </summary>
    public static int PlayGame(string dataDir, double minutes, string texturesPath)
    {
        using var game = new GameInWindow(dataDir, framesPerSecond: 60);
        var drawn = new Dictionary<int, (int Width, int Height)>();
        void Note()
        {
            foreach (ref readonly var q in game.World.DrawList.Quads)
                if (q.Texture != null) drawn[q.Texture.Id] = (q.Texture.Width, q.Texture.Height);
        }
        game.FramePresented = Note;
        game.IntoTheFarm();
        var clock = Stopwatch.StartNew();
        for (int tap = 0; tap == 0 || clock.Elapsed.TotalMinutes < minutes; tap++)
        {
            game.Tap(GameInWindow.Cell(tap * 3 % 5, tap * 7 / 5 % 5));
            game.Frames(28);
        }
        game.Frames(60);
        File.WriteAllLines(texturesPath, drawn.Values.Select(t => $"{t.Width} {t.Height}"));
        long textureBytes = drawn.Values.Sum(t => (long)t.Width * t.Height * 4);
        Console.WriteLine($"textures drawn: {drawn.Count} ({textureBytes / 1048576.0:0} MiB of pixels), managed heap: {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0} MiB");
        Console.WriteLine(ResidentLine + ResidentMiB().ToString("0.0", CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>The floor: the same texture sizes uploaded and drawn each frame for a few seconds at 60 a second.</summary>
    public static unsafe int BareLoop(string texturesPath, int seconds)
    {
        var sizes = File.ReadAllLines(texturesPath).Select(l => l.Split(' ')).Select(p => (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture))).ToList();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "bare");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(60);
        var textures = new List<Texture2D>();
        // One buffer serves every upload, and goes once GL holds the pixels, as a bare program lets them go.
        byte[]? pixels = new byte[sizes.Max(s => s.Item1 * s.Item2) * 4];
        foreach (var (w, h) in sizes)
        {
            fixed (byte* p = pixels)
                textures.Add(Raylib.LoadTextureFromImage(new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }));
        }
        pixels = null;
        GC.Collect();
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            for (int i = 0; i < textures.Count; i++)
                Raylib.DrawTexturePro(textures[i], new Rectangle(0, 0, 8, 8), new Rectangle(i * 8 % 540, i * 8 / 540 * 8, 8, 8), System.Numerics.Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
        }
        Console.WriteLine(ResidentLine + ResidentMiB().ToString("0.0", CultureInfo.InvariantCulture));
        foreach (var t in textures) Raylib.UnloadTexture(t);
        Raylib.CloseWindow();
        return 0;
    }
}
