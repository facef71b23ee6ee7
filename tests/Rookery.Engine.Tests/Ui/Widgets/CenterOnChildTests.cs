/*
 * Drives a paged scroll view through simulated pointer input and checks which page comes to rest
 * in its middle. The constructor builds the view, its content and five pages, then steps a frame,
 * so the tests start with page0 already recorded as centred. Tests swipe or call the centring
 * component directly, then settle until the view stops. The content moves opposite to the pages,
 * so page n is centred when the content's x is −300 × n.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui.Widgets;

public sealed class CenterOnChildTests
{
    private readonly WidgetStage _stage = new();
    private readonly UiScrollView _view;
    private readonly UiCenterOnChild _centre;
    private readonly SceneObject _content;
    private readonly List<SceneObject> _pages = new();
    private readonly List<string> _centred = new();

    /// <summary>A 400-wide view over five 200-wide pages whose centres are 300 apart (x 0, 300 ... 1200).</summary>
    public CenterOnChildTests()
    {
        var o = _stage.Make("scroll");
        var panel = o.AddComponent<UiPanel>();
        panel.Clipping = true;
        panel.ClipSize = new Vector2(400, 300);
        o.AddComponent<UiHitArea>().Size = new Vector2(400, 300);
        _view = o.AddComponent<UiScrollView>();
        _content = _stage.Make("content", o);
        _view.Content = _content;
        for (int i = 0; i < 5; i++)
        {
            var page = _stage.Make("page" + i, _content, 300 * i);
            WidgetStage.Widget<UiSprite>(page, 200, 200);
            _pages.Add(page);
        }
        _centre = _content.AddComponent<UiCenterOnChild>();
        // A plain assignment, so this is the one handler; it records names in the order in which
        // pages become the target.
        _centre.OnCenter = c => _centred.Add(c.Name);
        _stage.Step();
    }

    private float ContentX => _content.Transform.LocalPosition.X;

    private void Swipe(float from, float to)
    {
        _stage.Press(new Vector2(from, 0));
        _stage.DragTo(new Vector2(from, 0), new Vector2(to, 0), 4);
        _stage.Release();
    }

    private void Settle()
    {
        // The cap of 600 frames makes a spring that never rests fail the assertion below instead
        // of hanging the run.
        for (int i = 0; i < 600 && _view.IsMoving; i++) _stage.Step();
        Assert.False(_view.IsMoving);
    }

    [Fact]
    public void After_a_drag_the_nearest_child_springs_to_the_centre()
    {
        int finished = 0;
        _centre.OnFinished.Add(() => finished++);
        // The drag covers 340 units, which leaves page1 (300) nearest. The target is reported at
        // release, while the finished callback waits for the spring to end.
        Swipe(150, -190);
        Assert.Equal(["page0", "page1"], _centred);
        Assert.Equal(0, finished);

        Settle();
        Assert.Equal(-300f, ContentX);
        Assert.Same(_pages[1], _centre.CenteredObject);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_long_enough_drag_moves_on_even_when_the_same_child_is_nearest()
    {
        // A drag of 120 leaves page0 nearest, as the midpoint is 150, but it exceeds the threshold
        // of 100 and so turns the page.
        _centre.NextPageThreshold = 100;
        Swipe(100, -20);
        Settle();
        Assert.Equal(-300f, ContentX);

        // With a threshold of 0 the same drag from −300 only springs back.
        _centre.NextPageThreshold = 0;
        Swipe(100, -20);
        Settle();
        Assert.Equal(-300f, ContentX);
    }

    [Fact]
    public void The_view_centre_stays_between_the_first_and_the_last_child()
    {
        _stage.Press(new Vector2(-190, 0));
        _stage.DragTo(new Vector2(-190, 0), new Vector2(190, 0), 8);
        // Pulling right at the first page leaves a gap, but one limited by the overshoot.
        Assert.InRange(ContentX, 1f, _view.MaxOvershoot);
        _stage.Release();
        Settle();
        Assert.Equal(0f, ContentX);
        Assert.Equal("page0", _centred[^1]);
    }

    [Fact]
    public void Centring_on_a_given_child_or_none()
    {
        _centre.CenterOn(_pages[4].Transform);
        Settle();
        Assert.Equal(-1200f, ContentX);

        // The cast picks the overload. Passing null starts no movement and keeps the last centred
        // page.
        _centre.CenterOn((SceneObject?)null);
        Assert.False(_view.IsMoving);
        Assert.Same(_pages[4], _centre.CenteredObject);
    }

    /// <summary>
    /// 150 is equally far from 0 and 300, so index 0 wins; 5000 lies past the end and gives the
    /// last index.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(149f, 0)]
    [InlineData(150f, 0)]
    [InlineData(151f, 1)]
    [InlineData(5000f, 2)]
    public void Nearest_takes_the_earlier_on_a_tie(float x, int expected) =>
        Assert.Equal(expected, UiCenterOnChild.Nearest(new Vector2(x, 0), [Vector2.Zero, new Vector2(300, 0), new Vector2(600, 0)]));

    [Fact]
    public void Nearest_of_nothing_is_none() => Assert.Equal(-1, UiCenterOnChild.Nearest(Vector2.Zero, []));
}
