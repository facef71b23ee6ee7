/*
 * Turns the command line into a single verb's run on a full folder path, with exit code 0 for
 * success or requested help and 2 for wrong usage.
 */
namespace Rookery.Shots;

/// <summary>Reads `&lt;verb&gt; --out DIR` (or --help) and runs the verb.</summary>
internal static class ShotCommand
{
    public static int Run(string[] args, IReadOnlyList<ShotVerb> verbs, TextWriter output, TextWriter errors)
    {
        if (args.Length == 0 || args.Contains("--help") || args.Contains("-h"))
        {
            WriteHelp(verbs, output);
            // Missing arguments print the same help but count as wrong usage.
            return args.Length == 0 ? 2 : 0;
        }

        var verb = verbs.FirstOrDefault(v => v.Name == args[0]);
        if (verb == null)
        {
            errors.WriteLine($"Unknown verb '{args[0]}'.");
            WriteHelp(verbs, errors);
            return 2;
        }

        int outAt = Array.IndexOf(args, "--out");
        // With three arguments and the verb first, only `verb --out DIR` passes.
        if (outAt < 0 || outAt + 1 >= args.Length || args.Length != 3)
        {
            errors.WriteLine($"Usage: {verb.Name} --out DIR");
            return 2;
        }

        string folder = Path.GetFullPath(args[outAt + 1]);
        Directory.CreateDirectory(folder);
        // Exceptions from the verb are not caught here, so the success line is skipped.
        verb.Run(folder);
        output.WriteLine($"{verb.Name}: written to {folder}");
        return 0;
    }

    private static void WriteHelp(IReadOnlyList<ShotVerb> verbs, TextWriter to)
    {
        to.WriteLine("Usage: dotnet run --project tools/Rookery.Shots -- <verb> --out DIR");
        to.WriteLine("Draws pictures to look at, or writes a saved game, into DIR. Verbs:");
        // Max throws on an empty list, so help needs at least one verb.
        int width = verbs.Max(v => v.Name.Length);
        foreach (var v in verbs) to.WriteLine($"  {v.Name.PadRight(width)}  {v.Summary}");
    }
}
