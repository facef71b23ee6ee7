using System.Globalization;
using Newtonsoft.Json;
using Rookery.Engine.App;

namespace Rookery.Game.Screens.Ranking;

/// <summary>One kept score: the score and when it was first reported (UTC).</summary>
public sealed record LeaderboardEntry(long score, DateTime date);

/// <summary>
/// The local leaderboard's file in the data folder: { "boards": { id: [ { score, date } ] } }, best
/// first. Writes go to a temporary file that then replaces the old one, so a crash never leaves half a
/// file. A file that cannot be read is put aside (".bad") and the board starts empty.
/// </summary>
public sealed class LeaderboardFile
{
    public const string FileName = "leaderboard.json";
    public const int KeptPerBoard = 10;

    private sealed class Document
    {
        public Dictionary<string, List<LeaderboardEntry>> boards { get; set; } = new(StringComparer.Ordinal);
    }

    private readonly string m_Path;
    private Document m_Document;

    public LeaderboardFile(string folder)
    {
        m_Path = Path.Combine(folder, FileName);
        m_Document = Read();
    }

    public string path => m_Path;

    public IReadOnlyList<LeaderboardEntry> Top(string board) =>
        m_Document.boards.TryGetValue(board, out var list) ? list : [];

    /// <summary>
    /// Keeps the score unless it is already there (the best score is reported again and again) or is no
    /// score at all (0 before the first game); true when the file changed.
    /// </summary>
    public bool Add(string board, long score, DateTime utcNow)
    {
        if (score <= 0) return false;
        if (!m_Document.boards.TryGetValue(board, out var list)) m_Document.boards[board] = list = new List<LeaderboardEntry>();
        if (list.Any(e => e.score == score)) return false;
        list.Add(new LeaderboardEntry(score, utcNow));
        list.Sort((a, b) => b.score != a.score ? b.score.CompareTo(a.score) : a.date.CompareTo(b.date));
        if (list.Count > KeptPerBoard) list.RemoveRange(KeptPerBoard, list.Count - KeptPerBoard);
        Save();
        return true;
    }

    private void Save()
    {
        string folder = Path.GetDirectoryName(m_Path)!;
        Directory.CreateDirectory(folder);
        string temp = m_Path + ".tmp";
        string json = JsonConvert.SerializeObject(m_Document, Formatting.Indented,
            new JsonSerializerSettings { DateTimeZoneHandling = DateTimeZoneHandling.Utc, Culture = CultureInfo.InvariantCulture });
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(json);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, m_Path, overwrite: true);
    }

    private Document Read()
    {
        if (!File.Exists(m_Path)) return new Document();
        try
        {
            var doc = JsonConvert.DeserializeObject<Document>(File.ReadAllText(m_Path),
                new JsonSerializerSettings { DateTimeZoneHandling = DateTimeZoneHandling.Utc, Culture = CultureInfo.InvariantCulture });
            if (doc?.boards == null) throw new JsonSerializationException("no boards");
            foreach (var key in doc.boards.Keys.ToList())
                doc.boards[key] = (doc.boards[key] ?? []).Where(e => e != null && e.score >= 0)
                    .OrderByDescending(e => e.score).Take(KeptPerBoard).ToList();
            return doc;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidCastException or FormatException)
        {
            Log.Warning($"The leaderboard file could not be read ({e.Message}); it is kept aside and the board starts empty.");
            try
            {
                File.Move(m_Path, m_Path + ".bad", overwrite: true);
            }
            catch (IOException)
            {
            }
            return new Document();
        }
    }
}
