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

    /// <summary>
    /// A seconds wait that a looping routine yields again and again: each <see cref="SecondsWait.For"/>
    /// sets the next duration, so the loop allocates nothing per turn.
    /// </summary>
    public static SecondsWait Repeating(bool realtime = false) => new(0f, realtime);

    public sealed class SecondsWait : WaitInstruction
    {
        internal SecondsWait(float seconds, bool realtime)
        {
            Duration = seconds;
            Realtime = realtime;
        }

        public float Duration { get; private set; }
        public bool Realtime { get; }

        /// <summary>This wait, now for <paramref name="seconds"/>; the runner reads the duration when the routine yields it.</summary>
        public SecondsWait For(float seconds)
        {
            Duration = seconds;
            return this;
        }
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
