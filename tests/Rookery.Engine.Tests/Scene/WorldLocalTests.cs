using Rookery.Engine.Scene;

namespace Rookery.Engine.Tests.Scene;

public sealed class WorldLocalTests
{
    private static readonly WorldLocal<List<string>> Seen = new(() => new());

    [Fact]
    public void Each_world_keeps_its_own_value_and_the_current_world_is_per_thread()
    {
        var first = new World();
        Seen.Value.Add("first");

        World? madeThere = null;
        List<string>? seenThere = null;
        var there = new Thread(() =>
        {
            madeThere = new World();
            seenThere = Seen.Value;
        });
        there.Start();
        there.Join();

        // The other thread's world is current only there, and started from the initial value.
        Assert.Same(first, World.Current);
        Assert.Empty(seenThere!);
        Assert.Equal(["first"], Seen.Value);
        Assert.Equal(["first"], Seen[first]);

        // A later world on this thread starts afresh; the earlier one keeps what it had.
        var second = new World();
        Assert.Same(second, World.Current);
        Assert.Empty(Seen.Value);
        Assert.Equal(["first"], Seen[first]);
        Assert.Empty(Seen[madeThere!]);
    }

    [Fact]
    public void A_world_built_on_a_worker_becomes_current_on_the_thread_that_makes_it_current()
    {
        var here = new World();
        World? built = null;
        var worker = new Thread(() =>
        {
            built = new World();
            Seen.Value.Add("built there");
        });
        worker.Start();
        worker.Join();
        Assert.Same(here, World.Current);

        built!.MakeCurrent();

        Assert.Same(built, World.Current);
        Assert.Equal(["built there"], Seen.Value);
    }
    /// <summary>Notes, each frame, what the slot holds and whether its own world is the current one.</summary>
    private sealed class SlotReader : Component
    {
        public readonly List<(string Seen, bool OwnWorldCurrent)> Reads = new();

        protected internal override void Update() => Reads.Add((string.Join(",", Seen.Value), World.Current == World));
    }

    [Fact]
    public void Each_world_stepped_in_turn_on_one_thread_reads_its_own_slots_and_the_newest_stays_current_between_steps()
    {
        var first = new World(new WorldServices());
        Seen.Value.Add("first");
        var firstReader = new SceneObject(first, "Reader").AddComponent<SlotReader>();
        var second = new World(new WorldServices());
        Seen.Value.Add("second");
        var secondReader = new SceneObject(second, "Reader").AddComponent<SlotReader>();

        for (int i = 0; i < 2; i++)
        {
            first.Step(1 / 64.0);
            second.Step(1 / 64.0);
        }
        first.Step(1 / 64.0);

        Assert.Equal([("first", true), ("first", true), ("first", true)], firstReader.Reads);
        Assert.Equal([("second", true), ("second", true)], secondReader.Reads);
        // Outside a step the world made last is still the one the helpers reach.
        Assert.Same(second, World.Current);
    }
}
