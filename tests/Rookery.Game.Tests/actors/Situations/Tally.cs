using System.Globalization;
using Rookery.Game.Actors;
using Rookery.Game.Actors.Situations;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Actors.Situations;

/// <summary>Harvest tallies and plans written short: "Hige_08x3 King_02x1" is three Hige of level 8, then one King of level 2.</summary>
internal static class Tally
{
    public static HarvestPenguinCounter Of(string records)
    {
        var counter = new HarvestPenguinCounter();
        foreach (var record in records.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var type = Enum.Parse<SeedType>(record[..record.IndexOf('_')]);
            int level = int.Parse(record.AsSpan(record.IndexOf('_') + 1, 2), CultureInfo.InvariantCulture);
            int count = int.Parse(record[(record.IndexOf('x') + 1)..], CultureInfo.InvariantCulture);
            for (int i = 0; i < count; i++) counter.Count(type, level, HarvestPenguinMoveTable.MoveTypeOf(type, level));
        }
        return counter;
    }

    /// <summary>Every level of every species, in order, once each, cut to <paramref name="kinds"/>.</summary>
    public static HarvestPenguinCounter Kinds(int kinds) =>
        Of(string.Join(' ', HarvestPenguinMoveTable.AllKeys().Take(kinds).Select(k => $"{k.type}_{k.level:00}x1")));

    /// <summary>"Hige8>m_PositionArray[1]#0" per placed figure, "x-300>m_HigeTower" per tower moved into line.</summary>
    public static string Show(IEnumerable<SituationStep> plan) => string.Join(' ', plan.Select(step => step switch
    {
        PlaceFigure f => $"{f.Type}{f.Level}>{f.Slots}#{f.Index}",
        MoveSlotsParent m => $"x{m.X}>{m.Slots}",
        _ => "?",
    }));
}
