using BenchmarkDotNet.Running;
using Rookery.Bench;

// `startup` times whole processes against a bare program; `bare-first-frame` is that bare program.
// Anything else: every benchmark class in this assembly; pick with --filter, e.g. --filter '*Board*'.
switch (args.FirstOrDefault())
{
    case "startup":
        return ProcessStartupBench.Run(args.Skip(1).ToArray());
    case "bare-first-frame":
        return BareProgram.FirstFrame();
    default:
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
}
