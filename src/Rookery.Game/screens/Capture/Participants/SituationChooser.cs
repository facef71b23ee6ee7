using Rookery.Game.Actors;
using Rookery.Game.Actors.Situations;

namespace Rookery.Game.Screens.Capture.Participants;

/// <summary>Tries the situations highest priority first; equal priorities keep their order.</summary>
public static class SituationChooser
{
    /// <summary>The first whose term holds, or none; terms after it are never asked.</summary>
    public static IResultScreenShotSituation? Choose(IEnumerable<IResultScreenShotSituation> situations, HarvestPenguinCounter counter)
    {
        foreach (var s in situations.OrderByDescending(s => s.priority))
            if (s.CheckTermClear(counter)) return s;
        return null;
    }
}
