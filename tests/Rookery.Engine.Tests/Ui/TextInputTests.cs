/*
 * Types into UiTextInput fields through scripted pointer and keyboard input and checks focus,
 * editing, submitting and the length limit. The constructor sets up two fields so that focus can
 * move between them. Tap and Press use one world step for down and one for up, and typed
 * characters reach a field only when the world is stepped.
 */
using System.Numerics;
using Rookery.Engine.Input;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui;

public sealed class TextInputTests
{
    private const double Frame = TestWorld.Dt;
    private readonly ScriptedInput _input = new();
    private readonly World _world;
    private readonly UiTextInput _field;
    private readonly UiTextInput _other;

    public TextInputTests()
    {
        _world = new World(new WorldServices { Input = _input });
        _world.SetScreenSize(1080, 1920);
        var root = new SceneObject(_world, "root");
        root.AddComponent<UiPanel>();
        _field = Field(root, "field", 0f);
        _other = Field(root, "other", 300f);
        _world.Step(Frame);
    }

    /// <summary>
    /// Fields are 100 high and placed 300 apart, so a tap at one's centre cannot hit the other.
    /// </summary>
    private static UiTextInput Field(SceneObject root, string name, float y)
    {
        var o = new SceneObject(root.World, name, root);
        o.Transform.LocalPosition = new Vector3(0f, y, 0f);
        o.AddComponent<UiLabel>().Size = new Vector2(400, 100);
        o.AddComponent<UiHitArea>();
        return o.AddComponent<UiTextInput>();
    }

    private void Tap(float y)
    {
        // Pixel y grows downward: a field at UI y 300 is tapped at pixel 660.
        _input.MoveTo(new Vector2(540, 960 - y));
        _input.Press();
        _world.Step(Frame);
        _input.Release();
        _world.Step(Frame);
    }

    private void Press(Key key)
    {
        _input.KeyDown(key);
        _world.Step(Frame);
        _input.KeyUp(key);
        _world.Step(Frame);
    }

    [Fact]
    public void A_clicked_field_takes_typing_and_backspace_and_submits_on_enter()
    {
        string? submitted = null;
        _field.Submitted += t => submitted = t;

        Tap(0f);
        _input.Type("12a");
        _world.Step(Frame);
        Press(Key.Backspace);
        Assert.Equal("12", _field.Text);
        // The caret is added only to the label while the field has focus; Text holds the plain
        // value.
        Assert.Equal("12" + UiTextInput.Caret, _field.Label!.Text);

        Press(Key.Enter);
        Assert.Equal("12", submitted);
        Assert.False(_field.IsFocused);
        Assert.Equal("12", _field.Label.Text);

        // Enter took the focus away, so this character must be ignored.
        _input.Type("9");
        _world.Step(Frame);
        Assert.Equal("12", _field.Text);
    }

    [Fact]
    public void Only_the_focused_field_types_and_control_characters_and_backspace_on_empty_do_nothing()
    {
        Tap(0f);
        Tap(300f);
        // Only "7" is kept. The first Backspace removes it, the second meets an empty text, and
        // the "x" shows that the field still works afterwards.
        _input.Type("7\t\r");
        _world.Step(Frame);
        Press(Key.Backspace);
        Press(Key.Backspace);
        _input.Type("x");
        _world.Step(Frame);

        Assert.False(_field.IsFocused);
        Assert.Equal(string.Empty, _field.Text);
        Assert.Equal("x", _other.Text);
    }

    [Fact]
    public void Typing_stops_at_the_maximum_length()
    {
        _field.MaxLength = 3;
        _field.Focus();
        // The characters arrive in a single frame, so the limit has to hold within a batch; the
        // first three stay.
        _input.Type("abcdef");
        _world.Step(Frame);

        Assert.Equal("abc", _field.Text);
    }
}
