namespace Rookery.Desktop.Tests.Hosting;

/// <summary>
/// Tests that start the real game: one at a time, and not beside the rest of the suite, so a loaded
/// machine does not starve one game's start while another's fills the cores.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameProcesses
{
    public const string Name = "Game processes";
}
