using Rookery.Engine.Scene;

namespace Rookery.Game.Framework;

/// <summary>An empty component: a place to run routines on a fresh object.</summary>
public sealed class PenguinHost : Component;
