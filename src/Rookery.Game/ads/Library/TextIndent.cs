using System.Text;

namespace Norvale.Ads;

/// <summary>An indentation level and the spaces it stands for.</summary>
public sealed class TextIndent
{
    public const string INDENT_STRING = "  ";

    public int Indent { get; set; }

    public string Spacer
    {
        get
        {
            var text = new StringBuilder();
            for (int i = 0; i < Indent; i++) text.Append(INDENT_STRING);
            return text.ToString();
        }
    }

    public void Reset() => Indent = 0;
}
