/*
 * Collects lines in a builder, each indented by the current level. BeginTag raises the level and
 * EndTag lowers it, so calls must be paired; open tags are not remembered, and the caller names
 * the one to close. ToString adds the outer plist tags.
 */
using System.Text;

namespace Norvale.Ads;

/// <summary>Writes property-list text line by line, indenting nested tags by two spaces a level.</summary>
public sealed class PlistMaker
{
    public const string INDENT_TEXT = "  ";

    private readonly StringBuilder m_Builder = new();
    private int m_Indent;

    public void AddKey(string value) => AddTag("key", value);

    public void AddString(string value) => AddTag("string", value);

    public void AddTag(string tag, string value) => Line("<" + tag + ">" + value + "</" + tag + ">");

    public void BeginTag(string tag)
    {
        Line("<" + tag + ">");
        m_Indent++;
    }

    /// <summary>The closing tag stands at the level of its opening tag.</summary>
    public void EndTag(string tag)
    {
        // Lowered before the line is written; afterwards the closing tag would stand one level too
        // deep.
        DecIndent();
        Line("</" + tag + ">");
    }

    public void AddIndent() => m_Indent++;

    /// <summary>
    /// Stops at zero, so an extra call changes nothing.
    /// </summary>
    public void DecIndent() => m_Indent = Math.Max(0, m_Indent - 1);

    public void SetIndent(int indent) => m_Indent = Math.Max(0, indent);

    public int GetIndent() => m_Indent;

    public void Clear()
    {
        m_Builder.Clear();
        m_Indent = 0;
    }

    /// <summary>
    /// Leaves the builder as it is, so more lines can follow and the text be taken again.
    /// </summary>
    public override string ToString() => Indentation() + "<plist>\n" + m_Builder + "\n" + Indentation() + "</plist>";

    private void Line(string text) => m_Builder.Append(Indentation()).Append(text).Append('\n');

    private string Indentation()
    {
        var text = new StringBuilder();
        for (int i = 0; i < m_Indent; i++) text.Append(INDENT_TEXT);
        return text.ToString();
    }
}
