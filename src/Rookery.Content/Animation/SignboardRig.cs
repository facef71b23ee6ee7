using Rookery.Content.Art.Sprites;
using Rookery.Engine.Animation;
using static Rookery.Engine.Animation.KeyInterpolation;

namespace Rookery.Content.Animation;

/// <summary>
/// The signboard penguin of the main screen ("Signboard"), the menu button: an Adélie in a straw hat
/// holding up a sign. "stop" is the sign held out; "put_away_stop" lowers the sign out of sight (played
/// backwards, it takes the sign out again); "put_away_watistle" blows the whistle with the sign away;
/// "jump" hops for joy. The object stands at the penguin's feet.
/// </summary>
public static class SignboardRig
{
    public const string Name = "Signboard";

    /// <summary>How far the penguin stands left of the object's point, and where the post stands.</summary>
    private const float PenguinX = -34f;

    public static SpriteAnimationSet Build()
    {
        var penguin = MainScreenArt.SignboardPenguin();
        var parts = penguin.Parts().Select(p => p.Part).ToList();
        float postX = penguin.HalfWidth * 0.9f + 6f, s = penguin.Scale;
        var rig = new SpriteAnimationBuilder(Name, fps: 30f, atlas: BoardArtNames.MainAtlas);
        rig.Part("post", MainScreenArt.SignboardPost, x: postX, y: 0, z: -20, pivotY: 0f);
        rig.Part("board", MainScreenArt.SignboardBoard, parent: "post", y: 95, z: -19, pivotY: 0f);
        rig.Part("penguin", null, x: PenguinX);
        PenguinRigs.AddParts(rig, penguin, parts, MainScreenArt.SignboardPenguinPrefix, standOn: "penguin", shadowAtlas: BoardArtNames.PenguinAtlas(PenguinKind.Adeliae));
        string eye = MainScreenArt.SignboardPenguinPrefix + "eye", closed = eye + "_closed";

        // Held out: the sign sways a little, the right flipper rests on the post.
        rig.Animation("stop", 40)
            .Keys("post", k => k.Turn(0, 0, EaseInOut).Turn(20, -2, EaseInOut).Turn(39, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 40))
            .Keys("eye_l", k => k.Show(0, eye).Show(30, closed).Show(34, eye))
            .Keys("eye_r", k => k.Show(0, eye).Show(30, closed).Show(34, eye));

        // The sign tips over behind the penguin and sinks away; the penguin bows a little.
        rig.Animation("put_away_stop", 20)
            .Keys("post", k => k.Turn(0, 0, EaseIn).Turn(12, -70, EaseIn).Turn(19, -95).MoveBy(0, 0, 0).MoveBy(10, 0, 0, EaseIn).MoveBy(19, 0, -80)
                .Alpha(0, 1f).Alpha(14, 1f, EaseIn).Alpha(19, 0f))
            .Keys("flipper_r", k => k.TurnBy(0, 40, EaseOut).TurnBy(10, 0))
            .Keys("body", k => k.Turn(0, 0, EaseInOut).Turn(8, 8, EaseInOut).Turn(19, 0).Scale(0, 1f).Scale(8, 1.04f, 0.96f, EaseOut).Scale(19, 1f));

        // The sign away, the whistle raised to the beak and blown twice, eyes squeezed shut.
        float lift = penguin.Height * 0.22f;
        rig.Animation("put_away_watistle", 36)
            .Keys("post", k => k.Turn(0, -95).MoveBy(0, 0, -80).Alpha(0, 0f))
            .Keys("neck", k => k.MoveBy(0, 0, 0, EaseOut).MoveBy(6, 0, lift).MoveBy(30, 0, lift, EaseIn).MoveBy(35, 0, 0)
                .Scale(6, 1f).Scale(10, 1.15f).Scale(14, 1f).Scale(20, 1.15f).Scale(24, 1f))
            .Keys("flipper_r", k => k.TurnBy(0, 0, EaseOut).TurnBy(6, 120).TurnBy(30, 120, EaseIn).TurnBy(35, 0))
            .Keys("body", k => k.Scale(6, 1f).Scale(10, 1.05f, 0.97f).Scale(14, 1f).Scale(20, 1.05f, 0.97f).Scale(24, 1f))
            .Keys("eye_l", k => k.Show(0, eye).Show(6, closed).Show(30, eye))
            .Keys("eye_r", k => k.Show(0, eye).Show(6, closed).Show(30, eye));

        // Hopping for joy on the result screen, the sign away.
        rig.Animation("jump", 22)
            .Keys("post", k => k.Turn(0, -95).MoveBy(0, 0, -80).Alpha(0, 0f))
            .Keys("penguin", k => k.MoveBy(0, 0, 0).MoveBy(4, 0, 0, EaseOut).MoveBy(11, 0, 46 * s, EaseIn).MoveBy(18, 0, 0).MoveBy(21, 0, 0))
            .Keys("body", k => k.Scale(0, 1f, 1f, EaseOut).Scale(3, 1.1f, 0.88f, EaseIn).Scale(6, 0.95f, 1.06f, EaseOut).Scale(11, 1f)
                .Scale(17, 1f, EaseOut).Scale(19, 1.1f, 0.9f, EaseIn).Scale(21, 1f))
            .Keys("shadow", k => k.MoveBy(0, 0, 0).MoveBy(4, 0, 0, EaseOut).MoveBy(11, 0, -46 * s, EaseIn).MoveBy(18, 0, 0)
                .Scale(4, 1f, EaseOut).Scale(11, 0.6f, EaseIn).Scale(18, 1f))
            .Keys("flipper_l", k => k.TurnBy(0, 0).TurnBy(5, -100, EaseOut).TurnBy(15, -100, EaseIn).TurnBy(20, 0))
            .Keys("flipper_r", k => k.TurnBy(0, 0).TurnBy(5, 100, EaseOut).TurnBy(15, 100, EaseIn).TurnBy(20, 0))
            .Keys("eye_l", k => k.Show(0, eye).Show(4, closed).Show(18, eye))
            .Keys("eye_r", k => k.Show(0, eye).Show(4, closed).Show(18, eye));
        return rig.Build();
    }
}
