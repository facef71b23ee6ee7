using Rookery.Game.Farm.Standins;
using Rookery.Game.Framework;

// STAND-INS for what the result screen asks of neighbours still being written elsewhere: the sign-board
// penguin's whistle and jump, and the play lock's gate. Instance methods of the real classes take over
// from these extensions by themselves; delete this file when the real sign board and play lock land.
namespace Rookery.Game.Screens.Result.Standins;

public static class ResultNeighbourStandins
{
    /// <summary>Seconds the stand-in whistle takes.</summary>
    public const float WhistleSeconds = 0.6f;

    /// <summary>The whistle: <paramref name="callback"/> runs when it has ended.</summary>
    public static void BlowWhistle(this MenuButton button, Action callback) =>
        StandAloneRoutine.StartRoutineWaitForSeconds(WhistleSeconds, callback);

    public static void Jumping(this MenuButton button) { }

    /// <summary>The stand-in lock never locks: a play is always left.</summary>
    public static bool TryLockWait(this PlayCountManager manager, Action callback) => false;
}
