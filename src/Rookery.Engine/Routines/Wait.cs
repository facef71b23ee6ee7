namespace Rookery.Engine.Routines;

/// <summary>Something a routine can yield to wait on. Yielding null waits one frame.</summary>
public abstract class WaitInstruction
{
    internal virtual WaitPhase Phase => WaitPhase.Frame;
}

internal enum WaitPhase
{
    Frame,
    EndOfFrame,
    FixedStep,
}

/// <summary>A wait of the caller's own making: the routine resumes once <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomWait : WaitInstruction
{
    public abstract bool KeepWaiting { get; }
}

/// <summary>The waits a routine can yield.</summary>
public static class Wait
{
    /// <summary>Waits this many seconds of game time (follows the time scale).</summary>
    public static WaitInstruction Seconds(float seconds) => new SecondsWait(seconds, realtime: false);

    /// <summary>Waits this many seconds of real time (ignores the time scale).</summary>
    public static WaitInstruction RealSeconds(float seconds) => new SecondsWait(seconds, realtime: true);

    public static WaitInstruction EndOfFrame { get; } = new EndOfFrameWait();

    public static WaitInstruction FixedStep { get; } = new FixedStepWait();

    public static CustomWait Until(Func<bool> condition) => new PredicateWait(condition, whileTrue: false);

    public static CustomWait While(Func<bool> condition) => new PredicateWait(condition, whileTrue: true);

    internal sealed class SecondsWait : WaitInstruction
    {
        public SecondsWait(float seconds, bool realtime)
        {
            Duration = seconds;
            Realtime = realtime;
        }

        public float Duration { get; }
        public bool Realtime { get; }
    }

    private sealed class EndOfFrameWait : WaitInstruction
    {
        internal override WaitPhase Phase => WaitPhase.EndOfFrame;
    }

    private sealed class FixedStepWait : WaitInstruction
    {
        internal override WaitPhase Phase => WaitPhase.FixedStep;
    }

    private sealed class PredicateWait : CustomWait
    {
        private readonly Func<bool> _condition;
        private readonly bool _whileTrue;

        public PredicateWait(Func<bool> condition, bool whileTrue)
        {
            _condition = condition;
            _whileTrue = whileTrue;
        }

        public override bool KeepWaiting => _whileTrue ? _condition() : !_condition();
    }
}
