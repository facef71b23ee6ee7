namespace Rookery.Game.Tests.Persistence;

/// <summary>Tests that make a World share its statics (the current world, managers): they never run in parallel.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;
