namespace Rookery.Desktop.Tests;

/// <summary>Tests that make a World share its statics (the current world): they never run in parallel.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;
