using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Screens.Credits;

/// <summary>
/// Builds the credits list from the localised text "credits": each line "left,right" becomes a copy of
/// the template row, rows running downwards from 0, each as tall as its right column plus
/// <see cref="m_Margin"/>; the footer goes below the last row. Inside a column ":" starts a new line and
/// "[canma]" writes a comma that does not split the row.
/// </summary>
public sealed class CreditController : Component
{
    public const string LOCALIZE_KEY = "credits";
    public const string LINE_SEPARATOR = "\n";
    public const string CSV_SEPARATOR = ",";

    public static readonly IReadOnlyList<KeyValuePair<string, string>> CREDIT_REPLACE_LIST =
    [
        new(":", "\n"),
        new("[canma]", ","),
    ];

    /// <summary>The template row: its first two children carry the left and the right label.</summary>
    public SceneObject? m_BaseObject;

    /// <summary>The footer placed after the rows.</summary>
    public SceneObject? m_Copylight;

    /// <summary>Vertical gap below every row.</summary>
    public float m_Margin;

    /// <summary>
    /// Widest each column may print, 0 for no limit: a longer role is scaled down to fit, a longer right
    /// column wraps onto more lines (and the row grows with it).
    /// </summary>
    public float LeftWidth;
    public float RightWidth;

    /// <summary>Builds the rows under the template's parent; does nothing without a usable template or text.</summary>
    public void Init()
    {
        if (m_BaseObject == null || m_BaseObject.Children.Count < 2) return;
        if (!World.Localization.TryGet(LOCALIZE_KEY, out var text) || string.IsNullOrEmpty(text)) return;
        var lines = text.Split(LINE_SEPARATOR);
        if (lines.Length == 0) return;
        float position = 0f;
        foreach (var line in lines)
        {
            var fields = line.Split(CSV_SEPARATOR);
            if (fields.Length < 2) continue;
            position = AddLine(position, fields[0], fields[1]);
            position -= m_Margin;
        }
        if (m_Copylight != null)
        {
            m_Copylight.Transform.LocalPosition = new Vector3(0f, position, 0f);
            m_Copylight.SetActive(true);
        }
        m_BaseObject.SetActive(false);
    }

    /// <summary>Adds one row at the local height <paramref name="position"/>; returns where the next row starts.</summary>
    public float AddLine(float position, string left, string right)
    {
        var template = m_BaseObject ?? throw new InvalidOperationException($"{Name}: the credits have no template row (m_BaseObject).");
        var row = template.Clone(template.Parent);
        row.SetActive(true);
        var leftLabel = row.Children[0].GetComponent<UiLabel>();
        var rightLabel = row.Children[1].GetComponent<UiLabel>();
        if (leftLabel != null)
        {
            leftLabel.Text = GetText(left);
            leftLabel.UpdateLayout();
            if (LeftWidth > 0f && leftLabel.Width > LeftWidth)
            {
                leftLabel.Overflow = LabelOverflow.ShrinkContent;
                leftLabel.Width = LeftWidth;
            }
        }
        float height = 0f;
        if (rightLabel != null)
        {
            // Free resizing fits the label to its text; clamping then keeps that size.
            rightLabel.Overflow = LabelOverflow.ResizeFreely;
            rightLabel.Text = GetText(right);
            rightLabel.UpdateLayout();
            if (RightWidth > 0f && rightLabel.Width > RightWidth)
            {
                rightLabel.Overflow = LabelOverflow.ResizeHeight;
                rightLabel.Width = RightWidth;
                rightLabel.UpdateLayout();
            }
            rightLabel.Overflow = LabelOverflow.ClampContent;
            height = rightLabel.Height;
        }
        row.Transform.LocalPosition = new Vector3(0f, position, 0f);
        return position - height;
    }

    public static string GetText(string text)
    {
        foreach (var (from, to) in CREDIT_REPLACE_LIST) text = text.Replace(from, to, StringComparison.Ordinal);
        return text;
    }
}
