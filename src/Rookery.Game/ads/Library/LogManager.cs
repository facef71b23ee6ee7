using System.Text;

namespace Norvale.Ads;

/// <summary>
/// The advertising library's own log, kept in memory only: the newest <see cref="HistoryMaxLength"/>
/// entries, oldest first. An entry can be extended by later text instead of starting a new one.
/// </summary>
public sealed class LogManager
{
    public enum TextColor
    {
        red = 0,
        green = 1,
        blue = 2,
        yellow = 3,
    }

    public int HistoryMaxLength = 40;

    public string LastLog { get; private set; } = string.Empty;

    public List<string> History { get; } = new();

    public void Add(string message, bool newLine)
    {
        LastLog = message;
        if (newLine || History.Count == 0) History.Add(message);
        else History[^1] += message;
        CheckHistory();
    }

    public void Add(string message, TextColor color, bool newLine) =>
        Add("<color=" + color + ">" + message + "</color>", newLine);

    /// <summary>Drops the oldest entries beyond the cap.</summary>
    public void CheckHistory()
    {
        int excess = History.Count - Math.Max(0, HistoryMaxLength);
        if (excess > 0) History.RemoveRange(0, excess);
    }

    /// <summary>Every entry followed by a line break, oldest first.</summary>
    public string GetHistorys()
    {
        var text = new StringBuilder();
        foreach (string entry in History) text.Append(entry).Append('\n');
        return text.ToString();
    }
}
