/*
 * Runs PenguinFarm inside a bare world, without the main game around it, to check how its tiles
 * live as scene objects. Board registers a small tile template and sets up the farm with recording
 * services; each test then creates a map and steps the world. The tests follow tiles through
 * falling, pressing, shuffling and clearing, comparing the tile data with the transforms that
 * mirror it.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Game.Farm;

namespace Rookery.Game.Tests.Farm;

public sealed class PenguinFarmComponentTests
{
    private sealed class DepthProbe : Component, IDepthChangeListener
    {
        /// <summary>
        /// Starts at -1 so that a probe that was never notified differs from one told depth 0.
        /// </summary>
        public int depth { get; private set; } = -1;

        public void OnDepthChange(int depth) => this.depth = depth;
    }

    private const double Frame = TestWorld.Dt;

    private static (World world, SceneObject root, PenguinFarm farm) Board()
    {
        var world = new World();
        var template = world.Templates.Register("Prefab/Main/PenguinField", (w, parent) =>
        {
            var o = new SceneObject(w, "PenguinField", parent);
            o.AddComponent<PenguinField>();
            // The probe sits on a child of the tile, so it also shows that depth changes reach
            // below the tile's root object.
            new SceneObject(w, "Land", o).AddComponent<DepthProbe>();
            return o;
        });
        var root = new SceneObject(world, "Farm");
        var farm = root.AddComponent<PenguinFarm>();
        // The template has to be in place before CreateMap, which makes the tiles from it.
        farm.m_BaseField = template;
        farm.Setup(new FarmServices(new FarmSettings(), new RecordingHarvestRecorder(), new RecordingSounds()));
        return (world, root, farm);
    }

    [Fact]
    public void Tiles_are_made_from_the_template_named_by_cell_and_fall_into_place_on_their_transforms()
    {
        var (world, root, farm) = Board();
        farm.CreateMap(null, 5);

        Assert.Equal(25, root.Children.Count);
        var byName = root.Children.ToDictionary(c => c.Name);
        var corner = byName["x:3,y:1"].GetComponent<PenguinField>()!;
        Assert.Equal(new FieldIndex(3, 1), corner.tile.m_Index);
        Assert.Equal(4, byName["x:3,y:1"].Children[0].GetComponent<DepthProbe>()!.depth);
        Assert.Equal(corner.tile.localPosition, corner.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 1f, 1f), corner.Transform.LocalScale);

        int frames = 0;
        do
        {
            world.Step(Frame);
            frames++;
        }
        while (!farm.FallField() && frames < 1000);

        Assert.All(root.Children, c =>
        {
            var field = c.GetComponent<PenguinField>()!;
            Assert.Equal(FieldTile.CalcPosition(field.tile.m_Index, 1f), c.Transform.LocalPosition);
        });
    }

    [Fact]
    public void A_press_reaches_the_tap_callback_and_clearing_the_board_destroys_the_tiles()
    {
        var (world, root, farm) = Board();
        var taps = new List<FieldTile>();
        farm.CreateMap(taps.Add, 3);
        var first = root.Children[0];

        // Only the press with true counts as a tap; the release sent first must leave the list
        // empty.
        first.SendMessage("OnPress", false);
        first.SendMessage("OnPress", true);
        Assert.Equal([first.GetComponent<PenguinField>()!.tile], taps);
        // Tiles scale by 5 over the board width in x and y: 5/3 here, and 1 on the five-wide
        // board.
        Assert.Equal(new Vector3(5f / 3f, 5f / 3f, 1f), first.Transform.LocalScale);

        farm.ClearMap();
        // The scene objects are checked only after a step, which gives their destruction a frame
        // to take effect.
        world.Step(Frame);
        Assert.Empty(root.Children);
        Assert.Empty(farm.board.fields);
    }

    [Fact]
    public void The_shuffle_slides_on_a_routine_and_calls_back_once_the_tiles_have_arrived()
    {
        var (world, _, farm) = Board();
        farm.CreateMap(null, 5);
        for (int i = 0; i < 1000 && !farm.FallField(); i++) world.Step(Frame);
        farm.ConnectFields();

        int calls = 0;
        farm.FieldShuffle(() => calls++);
        // The loop ends on the frame of the callback, so the positions checked next are those the
        // tiles had when it fired.
        for (int i = 0; i < 40 && calls == 0; i++) world.Step(Frame);

        Assert.Equal(1, calls);
        Assert.All(farm.board.fields, f => Assert.Equal(FieldTile.CalcPosition(f.m_Index, 1f), f.localPosition));
        // Further frames show that the finished routine does not call back again.
        for (int i = 0; i < 5; i++) world.Step(Frame);
        Assert.Equal(1, calls);
    }
}
