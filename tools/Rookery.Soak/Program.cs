using System.Globalization;
using Rookery.Soak;

// Plays whole headless games with random taps, items, give-ups and ad offers, and counts what went wrong.
// Usage: dotnet run -c Release --project tools/Rookery.Soak -- [--games N] [--seed S]
int games = 1000;
int seed = Environment.TickCount;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--games" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out games) && games > 0:
            i++;
            break;
        case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed):
            i++;
            break;
        default:
            Console.Error.WriteLine("Usage: Rookery.Soak [--games N] [--seed S]");
            return 2;
    }
}

var run = new SoakRun(seed, Console.Out);
var report = run.Play(games);
Console.WriteLine(run.Counts);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"soak: {report.Games} games, {report.Exceptions} exceptions, {report.SoftLocks} soft-locks"));
return report.Exceptions == 0 && report.SoftLocks == 0 ? 0 : 1;
