using Rookery.Content.Art;
using Rookery.Game.Farm;
using Rookery.Game.Farm.Menu;
using Rookery.Game.Farm.Visuals;
using Rookery.Game.SceneBuilders;
using static Rookery.Game.Farm.PenguinFarmMain.MainState;

namespace Rookery.Game.Tests.SceneBuilders;

/// <summary>Parts the booted game places for itself: the atlas list, the sign-board penguin's rig.</summary>
[Collection("World")]
public sealed class PlacedPartsTests
{
    private static readonly Lazy<ArtLibrary> s_Art = new(() => ArtLibrary.CreateDefault(null, ["0123456789"]));

    [Fact]
    public void The_atlas_list_is_placed_at_start_and_every_ground_of_the_board_draws_from_it()
    {
        using var game = new GameWorld(art: s_Art.Value).Returning().AtMain();
        var listed = AtlasManager.ExistingInstance!.list_atlas;
        Assert.Equal(CommonScene.ListedAtlases, listed.Select(a => a!.Name));
        foreach (var tile in game.FarmGame().m_PenguinFarm!.board.fields)
        {
            var ground = ((SpritesController)tile.m_SpriteController!).m_LansSprite!.m_LandSprite!;
            var atlas = Assert.IsType<Rookery.Engine.Rendering.Atlas>(ground.Atlas);
            Assert.Contains(atlas, listed);
            Assert.Equal(LandSprite.GetLandAtlasName(tile.m_SeedType, tile.m_Level), atlas.Name);
        }
    }

    [Fact]
    public void The_sign_board_penguin_plays_its_rig_sign_out_in_a_game_whistling_then_jumping_on_the_result_and_out_again_on_retry()
    {
        using var game = new GameWorld().Returning().AtMain();
        var rig = Assert.IsType<SignBoardAnimation>(game.Menu().m_Root);
        var player = rig.m_Player!;
        Assert.Equal(SignBoardAnimation.SetName, player.Set?.Name);
        Assert.Equal(SignBoardAnimation.Stop, player.CurrentAnimation?.Name);
        Assert.True(rig.m_Caption!.ActiveSelf);
        Assert.Null(game.World.Find("Standins"));

        var whistled = false;
        game.GiveUpToResultButtons(frame => whistled |= player.CurrentAnimation?.Name == SignBoardAnimation.PutAwayWhistle);
        Assert.True(whistled, "no whistle was blown on the rig");
        Assert.Equal((SignBoardAnimation.Jump, true, 0), (player.CurrentAnimation?.Name, player.IsPlaying, player.PlayCount));
        Assert.False(rig.m_Caption.ActiveSelf);

        game.Tap(game.Result().m_ResultRetryButton!.SceneObject);
        game.StepUntil(() => game.FarmGame().state == InputWait, maxFrames: 1200);
        game.StepUntil(() => player.CurrentAnimation?.Name == SignBoardAnimation.Stop);
        Assert.True(rig.m_Caption.ActiveSelf);
    }
}
