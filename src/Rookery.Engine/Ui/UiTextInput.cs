using Rookery.Engine.Input;
using Rookery.Engine.Scene;

namespace Rookery.Engine.Ui;

/// <summary>
/// A one-line text field for developer tools. A click on its object (which needs a hit area) focuses
/// it and takes the focus from every other field; while focused it appends the characters typed each
/// frame, Backspace removes the last one, and Enter submits the text and drops the focus. Its
/// <see cref="Label"/> (the label on its object unless set) shows the text, with a caret while focused.
/// </summary>
public sealed class UiTextInput : Component
{
    public const string Caret = "|";

    private string _text = string.Empty;

    public UiLabel? Label { get; set; }

    /// <summary>Characters kept at most; further typing is ignored.</summary>
    public int MaxLength { get; set; } = 32;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            string next = value ?? string.Empty;
            if (next.Length > MaxLength) next = next[..MaxLength];
            if (next == _text) return;
            _text = next;
            ShowText();
            Changed?.Invoke(_text);
        }
    }

    /// <summary>Raised after each change of the text, typed or set.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when Enter is pressed in the focused field.</summary>
    public event Action<string>? Submitted;

    protected internal override void Awake()
    {
        Label ??= SceneObject.GetComponent<UiLabel>();
        ShowText();
    }

    protected internal override void OnDisable() => IsFocused = false;

    /// <summary>Receives clicks from the input system.</summary>
    public void OnClick() => Focus();

    public void Focus()
    {
        foreach (var other in World.FindObjectsOfType<UiTextInput>())
            if (other != this) other.Blur();
        IsFocused = true;
        ShowText();
    }

    public void Blur()
    {
        if (!IsFocused) return;
        IsFocused = false;
        ShowText();
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var input = World.Input;
        string next = _text;
        foreach (char c in input.TypedChars)
            if (!char.IsControl(c) && next.Length < MaxLength) next += c;
        if (input.GetKeyDown(Key.Backspace) && next.Length > 0) next = next[..^1];
        Text = next;
        if (input.GetKeyDown(Key.Enter))
        {
            Blur();
            Submitted?.Invoke(_text);
        }
    }

    private void ShowText()
    {
        if (Label != null) Label.Text = IsFocused ? _text + Caret : _text;
    }
}
