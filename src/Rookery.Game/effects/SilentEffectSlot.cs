using Rookery.Engine.Scene;

namespace Rookery.Game.Effects;

/// <summary>An effect slot that does nothing.</summary>
public sealed class SpecialEffect : Component
{
    public void Play(string animName) { }

    public void Stop() { }
}
