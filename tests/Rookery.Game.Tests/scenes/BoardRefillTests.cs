using System.Numerics;
using Rookery.Engine.Rendering;
using Rookery.Engine.Ui;
using Rookery.Game.Effects.Board;
using Rookery.Game.Farm;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.Scenes;

/// <summary>The board's refill as the player sees it, in the whole game headless.</summary>
public sealed class BoardRefillTests
{
    [Fact]
    public void New_tiles_show_only_below_the_boards_rim_and_nothing_standing_on_the_board_is_cut()
    {
        using var game = new GameWorld().Returning().AtMain();
        var main = game.FarmGame();
        var fields = main.m_PenguinFarm!.board.fields;
        // Two seeds of a kind side by side at the bottom: a collect, and a refill from above.
        foreach (int i in new[] { 0, 1 })
            fields[i].FieldRestore(Rookery.Game.Tests.Farm.BoardFixture.ParseTile("A1", new FieldIndex(i, 0)), fields[i].OnClickCallBack, fields[i].m_Scale);
        game.Tap(MainSceneWorld.Cell(0, 0));

        float top = MainScene.BoardCentre.Y + MainScene.BoardBackingSize.Y / 2f;
        float rim = top - RimInsetOfTheBackingCard();
        bool sawOneAbove = false;
        game.StepUntil(() =>
        {
            foreach (var tile in fields)
            {
                var ground = tile.GetLandSprite()!.m_LandSprite!;
                if (ground.Transform.Position.Y <= top + 1f) continue;
                sawOneAbove = true;
                var clip = UiPanel.Find(ground.SceneObject)!;
                var drawer = clip.SceneObject.GetComponent<SpriteAnimationDrawer>()!;
                Assert.InRange(drawer.ClipsPlayersAbove!.Value, top - PenguinFarm.FieldSize, top);
                Assert.True(clip.Clipping);
                Assert.InRange(clip.WorldClipRect.YMax, rim - 1f, rim);
                Assert.False(clip.WorldClipRect.Contains(ground.Transform.Position.X, ground.Transform.Position.Y));
            }
            return main.state == InputWait;
        });
        Assert.True(sawOneAbove);

        // Pictures coming in are cut at the same edge while anything falls in; once all have landed
        // nothing is cut, so a tall penguin standing in the top row keeps its head.
        var pictures = UiPanel.Find(fields[0].GetLandSprite()!.m_LandSprite!.SceneObject)!.SceneObject.GetComponent<SpriteAnimationDrawer>()!;
        Assert.Null(pictures.ClipsPlayersAbove);
        Assert.False(UiPanel.Find(fields[0].GetLandSprite()!.m_LandSprite!.SceneObject)!.Clipping);
        Assert.False(UiPanel.Find(main.m_FieldTouchBlock!.SceneObject)!.Clipping);
        Assert.False(UiPanel.Find(MainEffectManager.Instance.SceneObject)!.Clipping);
        // Drawn in the old order: tiles, then the cover over them, then the effects.
        main.m_FieldTouchBlock.m_Content!.SetActive(true);
        var order = game.World.Ui.WidgetsInDrawOrder().ToList();
        int ground = order.IndexOf(fields[0].GetLandSprite()!.m_LandSprite!);
        int picture = order.IndexOf(pictures);
        int cover = order.IndexOf(main.m_FieldTouchBlock.m_Content.GetComponent<UiWidget>()!);
        int effects = order.IndexOf(MainEffectManager.Instance.SceneObject.GetComponent<SpriteAnimationDrawer>()!);
        Assert.True(ground >= 0 && ground < picture && picture < cover && cover < effects, $"ground {ground}, pictures {picture}, cover {cover}, effects {effects}");
    }

    /// <summary>
    /// Reads the painted backing card down its middle: past the clear shadow margin and the white
    /// edge, through the ice rim, to the first row of the white inside. The slice draws its border
    /// 1:1, so the row number is the world distance below the board's top edge.
    /// </summary>
    private static int RimInsetOfTheBackingCard()
    {
        var registry = Rookery.Content.Art.ArtCatalog.CreateRegistry();
        registry.TryGet(Rookery.Assets.Atlases.SceneArt.CommonAtlas, out var definition);
        var atlas = Rookery.Content.Art.AtlasBuilder.Build(definition);
        var card = atlas.Sprites.First(s => s.Name == Rookery.Assets.Atlases.SceneArt.BlockerCard);
        bool inRim = false;
        for (int row = 0; row < card.Border.Top; row++)
        {
            int i = ((card.Y + row) * atlas.Width + card.X + card.Width / 2) * 4;
            bool opaque = atlas.Pixels[i + 3] > 200, white = atlas.Pixels[i] > 240;
            if (opaque && !white) inRim = true;
            else if (inRim) return row;
        }
        throw new InvalidOperationException("the backing card has no rim");
    }
}
