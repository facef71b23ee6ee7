/*
 * Checks how the roster is saved with a game in progress and brought back. PopContinueData gathers
 * the shown penguins and the tally, ContinueData turns them into JSON and back, and RestoreData
 * rebuilds the display on a second roster. IsRestorable judges a stored record beforehand and
 * gives a reason when it refuses one.
 */
using Newtonsoft.Json.Linq;
using Rookery.Game.Actors;
using Rookery.Game.Farm;
using Rookery.Game.Persistence;
using HarvestData = Rookery.Game.Persistence.ContinueHarvestData.HarvestData;

namespace Rookery.Game.Tests.Actors;

public sealed class RosterSnapshotTests
{
    /// <summary>
    /// Goes through text and back, so the restored roster works on newly read objects and shares
    /// none with the roster that was saved.
    /// </summary>
    private static ContinueData ThroughStoredJson(ContinueHarvestData harvest) =>
        ContinueData.FromJson(ContinueData.ToJson(new ContinueData(new ContinuePlayerData(10, 3, 1, 1, false), new ContinueFieldData(), harvest)));

    [Fact]
    public void A_snapshot_brings_back_the_shown_penguins_uncounted_and_the_tally_as_saved()
    {
        var before = new RosterWorld(maxShow: 5);
        // The bonus King is shown but not counted, which is why the snapshot has four penguins
        // while the tally adds up to three.
        before.Roster.ShowBonusPenguin(SeedType.King);
        HarvestPenguinManager.Show(SeedType.Hige, 2);
        HarvestPenguinManager.Show(SeedType.Hige, 2);
        HarvestPenguinManager.Show(SeedType.Adeliae, 7);
        var saved = before.Roster.PopContinueData();
        Assert.Equal([(SeedType.King, 1, 0), (SeedType.Hige, 2, 0), (SeedType.Hige, 2, 1), (SeedType.Adeliae, 7, 0)],
            saved.harvestsData.Select(h => (h.seedType, h.level, h.count)));
        // The snapshot refers to the live tally rather than a copy, so harvests counted before it
        // is written out would appear in it.
        Assert.Same(before.Roster.harvestPenguinCounter, saved.counter);

        var stored = ThroughStoredJson(saved).continueHarvestData;
        var after = new RosterWorld(maxShow: 5);
        after.Roster.AllHide();
        after.Roster.NewGame();
        // RestoreData comes last because NewGame empties the tally and would discard a restored
        // one.
        after.Roster.RestoreData(stored);

        Assert.Equal([(SeedType.King, 1, 0), (SeedType.Hige, 2, 0), (SeedType.Hige, 2, 1), (SeedType.Adeliae, 7, 0)],
            after.Shown.Select(p => (p.type, p.level, p.count)));
        // The roster takes over the stored tally as it is. Showing the restored penguins must not
        // count them, or Hige 2 would rise from 2 to 4.
        Assert.Same(stored.counter, after.Roster.harvestPenguinCounter);
        Assert.Equal([(SeedType.Hige, 2, HarvestPenguinMoveType.Walk, 2), (SeedType.Adeliae, 7, HarvestPenguinMoveType.Fly, 1)],
            after.Roster.harvestPenguinCounter.harvestPenguins.Select(r => (r.type, r.level, r.moveType, r.count)));
        Assert.All(after.Shown, p =>
        {
            // On its line; a flier at the roster's own height, so it crosses in view.
            float y = p.HarvestPenguinMoveType == HarvestPenguinMoveType.Fly ? after.Roster.Transform.Position.Y : p.Transform.Parent!.Position.Y;
            Assert.Equal(y, p.Transform.Position.Y, 3);
            Assert.InRange(p.Transform.LocalPosition.X, -540f, 540f);
        });
        // Restored penguins are spread out along x, since a snapshot holds no positions. The fixed
        // seed keeps the drawn places the same in each run.
        Assert.Equal(4, after.Shown.Select(p => p.Transform.LocalPosition.X).Distinct().Count());
    }

    [Fact]
    public void The_tally_is_saved_under_its_own_keys()
    {
        var world = new RosterWorld();
        HarvestPenguinManager.Show(SeedType.Emperor, 8);
        var json = JObject.Parse(ContinueData.ToJson(new ContinueData(new ContinuePlayerData(), new ContinueFieldData(), world.Roster.PopContinueData())));
        var harvest = (JObject)json["continueHarvestData"]!;
        Assert.Equal(["harvestsData", "counter"], harvest.Properties().Select(p => p.Name));
        // Enums are stored as numbers, so renumbering a species or move type would change the
        // meaning of existing saves: here Emperor is 1 and Swim is 4.
        Assert.Equal(JObject.Parse("""{"seedType":1,"level":8,"count":0}"""), harvest["harvestsData"]![0]);
        // The total harvestCount is not stored, as it is summed from the records.
        Assert.Equal(JObject.Parse("""{"harvestPenguins":[{"type":1,"level":8,"moveType":4,"count":1}]}"""), harvest["counter"]);
    }

    /// <summary>
    /// The first two cases are valid, the second showing that an empty roster may be restored. The
    /// others each break a rule, such as level 9, a negative number among repeats, a tally count of
    /// 0, a null record or move type 3. The last repeats type 1 at level 2 with another move type,
    /// which is still a duplicate because the tally's key leaves the move type out.
    /// </summary>
    public static TheoryData<string, bool> Snapshots => new()
    {
        { """{"harvestsData":[{"seedType":0,"level":8,"count":3}],"counter":{"harvestPenguins":[{"type":0,"level":8,"moveType":2,"count":4}]}}""", true },
        { """{"harvestsData":[],"counter":{"harvestPenguins":[]}}""", true },
        { """{"harvestsData":[{"seedType":0,"level":9,"count":0}],"counter":{"harvestPenguins":[]}}""", false },
        { """{"harvestsData":[{"seedType":7,"level":1,"count":0}],"counter":{"harvestPenguins":[]}}""", false },
        { """{"harvestsData":[{"seedType":2,"level":1,"count":-1}],"counter":{"harvestPenguins":[]}}""", false },
        { """{"harvestsData":[],"counter":{"harvestPenguins":[{"type":6,"level":1,"moveType":1,"count":1}]}}""", false },
        { """{"harvestsData":[],"counter":{"harvestPenguins":[{"type":1,"level":2,"moveType":1,"count":0}]}}""", false },
        { """{"harvestsData":[],"counter":{"harvestPenguins":[{"type":1,"level":2,"moveType":3,"count":1}]}}""", false },
        { """{"harvestsData":[],"counter":{"harvestPenguins":[null]}}""", false },
        { """{"harvestsData":[],"counter":{"harvestPenguins":[{"type":1,"level":2,"moveType":1,"count":1},{"type":1,"level":2,"moveType":4,"count":2}]}}""", false },
    };

    [Theory]
    [MemberData(nameof(Snapshots))]
    public void A_snapshots_roster_part_is_checked_before_it_is_restored(string harvestJson, bool restorable)
    {
        var record = ContinueData.FromJson($$"""{"canContinue":true,"continueHarvestData":{{harvestJson}}}""");
        Assert.Equal(restorable, HarvestPenguinManager.IsRestorable(record.continueHarvestData, out string reason));
        // The reason is empty exactly when the record can be restored, so a caller can log it
        // without a further check.
        Assert.Equal(restorable, reason.Length == 0);
    }

    [Fact]
    public void Restoring_a_kind_without_a_penguin_shows_nothing_for_it()
    {
        var world = new RosterWorld();
        // Rough has no penguin, so its entry is skipped without an exception and the Gentoo after
        // it still appears.
        world.Roster.RestoreMovePenguin([new HarvestData(SeedType.Rough, 1, 0), new HarvestData(SeedType.Gentoo, 3, 0)]);
        Assert.Equal([SeedType.Gentoo], world.Shown.Select(p => p.type));
    }
}
