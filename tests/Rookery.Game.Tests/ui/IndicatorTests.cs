/*
 * Tests the busy indicator, whose static calls act on the instance in the Common scene. Show and
 * Close must switch three things together: the collider that blocks touches, the platform's busy
 * flag and the spinner. The style affects only the spinner, so a hidden one still blocks.
 */
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Ui;

public sealed class IndicatorTests : IDisposable
{
    private readonly GameWorld _game = new();

    public IndicatorTests()
    {
        _game.Start(SceneIndex.Common);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    private static Indicator It => Indicator.ExistingInstance!;

    [Fact]
    public void Show_and_close_drive_the_blocker_the_platforms_busy_flag_and_the_spinner()
    {
        Assert.False(It.m_TouchBlockCollider!.Enabled);
        Assert.False(It.Spinner!.ActiveSelf);

        Indicator.Show();
        Assert.True(It.m_TouchBlockCollider.Enabled);
        Assert.True(_game.Platform.BusyIndicatorVisible);
        Assert.True(It.Spinner.ActiveSelf);
        _game.Step(6); // 6/64 s: one step of 1/12 s
        // A step of 1/12 s is 5.33 frames and a second would need 10.67, so six frames give
        // exactly one turn of 45 degrees, clockwise and hence negative.
        Assert.Equal(-45f, It.Spinner.Transform.LocalEulerAngles.Z, 3);

        Indicator.Close();
        Assert.False(It.m_TouchBlockCollider.Enabled);
        Assert.False(_game.Platform.BusyIndicatorVisible);
        Assert.False(It.Spinner.ActiveSelf);
    }

    [Fact]
    public void Styles_size_or_hide_the_spinner_but_touches_are_blocked_either_way()
    {
        Indicator.SetIndicatorStyle(IndicatorStyle.Small);
        Assert.Equal(Indicator.SmallScale, It.Spinner!.Transform.LocalScale.X);

        Indicator.SetIndicatorStyle(IndicatorStyle.DontShow);
        // The style is set before Show, which must respect it and leave the spinner off.
        Indicator.Show();
        Assert.False(It.Spinner.ActiveSelf);
        Assert.True(It.m_TouchBlockCollider!.Enabled);
    }
}
