namespace Rookery.Engine.Tests;

/// <summary>Tests that make a World share statics (the current world, singletons): they never run in parallel.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;
