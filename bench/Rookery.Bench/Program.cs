using System.Globalization;
using BenchmarkDotNet.Running;
using Rookery.Bench;

// `startup`, `window` and `memory` measure whole processes against bare Raylib-cs programs; the
// other verbs here are the processes they start.
// Anything else: every benchmark class in this assembly; pick with --filter, e.g. --filter '*Board*'.
switch (args.FirstOrDefault())
{
    case "startup":
        return ProcessStartupBench.Run(args.Skip(1).ToArray());
    case "bare-first-frame":
        return BareProgram.FirstFrame();
    case "window":
        return WindowFrameBench.Run(args.Skip(1).ToArray());
    case "window-game":
        return WindowGame.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture), args.Length > 3 ? args[3] : null);
    case "memory":
        return MemoryBench.Run(args.Skip(1).ToArray());
    case "memory-game":
        return MemoryBench.PlayGame(args[1], double.Parse(args[2], CultureInfo.InvariantCulture), args[3]);
    case "memory-bare":
        return MemoryBench.BareLoop(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
    case "window-bare":
        return BareReplayLoop.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
    default:
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
}
