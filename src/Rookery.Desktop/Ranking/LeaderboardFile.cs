using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Rookery.Engine.App;
using Rookery.Engine.Storage;

using Rookery.Game.Screens.Ranking;

namespace Rookery.Desktop.Ranking;

/// <summary>
/// The local leaderboard's file in the data folder: { "boards": { id: [ { score, date } ] } }, best
/// first. Writes go to a temporary file that then replaces the old one, so a crash never leaves half a
/// file. An entry that is no score is dropped alone, with a warning. A file that cannot be read is
/// put aside under the next free number (".unreadable-N") and the board starts empty; one that cannot
/// even be moved aside, or a directory in its place, is never written over: the board then lives in
/// memory for the run.
/// </summary>
public sealed class LeaderboardFile
{
    public const string FileName = "leaderboard.json";
    public const int KeptPerBoard = RankingPopup.RowCount;

    private sealed class Document
    {
        [JsonProperty("boards")] // the file's key
        public Dictionary<string, List<LeaderboardEntry>> Boards { get; set; } = new(StringComparer.Ordinal);
    }

    private readonly string _path;
    private Document _document;
    private bool _keepInMemory;
    private string? _unwritable;

    public LeaderboardFile(string folder)
    {
        _path = Path.Combine(folder, FileName);
        _document = Read();
    }

    public string FilePath => _path;

    public IReadOnlyList<LeaderboardEntry> Top(string board) =>
        _document.Boards.TryGetValue(board, out var list) ? list : [];

    /// <summary>
    /// Keeps the score unless it is already there (the best score is reported again and again) or is no
    /// score at all (0 before the first game); true when the file changed.
    /// </summary>
    public bool Add(string board, long score, DateTime utcNow)
    {
        if (score <= 0) return false;
        if (!_document.Boards.TryGetValue(board, out var list)) _document.Boards[board] = list = new List<LeaderboardEntry>();
        if (list.Any(e => e.score == score)) return false;
        list.Add(new LeaderboardEntry(score, utcNow));
        list.Sort((a, b) => b.score != a.score ? b.score.CompareTo(a.score) : a.date.CompareTo(b.date));
        if (list.Count > KeptPerBoard) list.RemoveRange(KeptPerBoard, list.Count - KeptPerBoard);
        Save();
        return true;
    }

    private void Save()
    {
        if (_keepInMemory) throw new IOException(_unwritable ?? $"the leaderboard file {_path} could not be read, so it is not written over");
        string folder = Path.GetDirectoryName(_path)!;
        Directory.CreateDirectory(folder);
        string temp = _path + ".tmp";
        string json = JsonConvert.SerializeObject(_document, Formatting.Indented,
            new JsonSerializerSettings { DateTimeZoneHandling = DateTimeZoneHandling.Utc, Culture = CultureInfo.InvariantCulture });
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(json);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failed write is what gets reported.
        }
    }

    private static readonly JsonSerializer EntryReader = JsonSerializer.Create(
        new JsonSerializerSettings { DateTimeZoneHandling = DateTimeZoneHandling.Utc, Culture = CultureInfo.InvariantCulture });

    private Document Read()
    {
        if (Directory.Exists(_path))
        {
            // Not ours to move or delete: the scores live in memory until the player clears the way.
            _keepInMemory = true;
            _unwritable = $"the leaderboard file {_path} is a directory, not a file";
            Log.Warning($"The leaderboard file {_path} is a directory, not a file; the board starts empty and is not saved this run.");
            return new Document();
        }
        if (!File.Exists(_path)) return new Document();
        try
        {
            JToken root;
            using (var reader = new JsonTextReader(new StringReader(File.ReadAllText(_path)))
            {
                DateTimeZoneHandling = DateTimeZoneHandling.Utc,
                Culture = CultureInfo.InvariantCulture,
            })
            {
                root = JToken.ReadFrom(reader);
            }
            if ((root as JObject)?["boards"] is not JObject boards) throw new JsonSerializationException("no boards");
            var doc = new Document();
            foreach (var board in boards.Properties())
                doc.Boards[board.Name] = ReadEntries(board).OrderByDescending(e => e.score).Take(KeptPerBoard).ToList();
            return doc;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidCastException or FormatException)
        {
            KeepAside(e.Message);
            return new Document();
        }
    }

    /// <summary>A board's entries one by one: one that is no score (empty, a word, a number past a long, below zero, a bad date) is dropped alone, with a warning.</summary>
    private IEnumerable<LeaderboardEntry> ReadEntries(JProperty board)
    {
        if (board.Value.Type == JTokenType.Null) yield break;
        if (board.Value is not JArray entries) throw new JsonSerializationException($"the board '{board.Name}' is not a list");
        for (int i = 0; i < entries.Count; i++)
        {
            LeaderboardEntry? entry;
            try
            {
                entry = entries[i].ToObject<LeaderboardEntry>(EntryReader);
            }
            catch (Exception e) when (e is JsonException or InvalidCastException or FormatException or OverflowException or ArgumentException)
            {
                Log.Warning($"{FileName}: dropped entry {i + 1} of the board '{board.Name}', which is no score ({e.Message}).");
                continue;
            }
            if (entry == null || entry.score < 0)
            {
                Log.Warning($"{FileName}: dropped entry {i + 1} of the board '{board.Name}', which is {(entry == null ? "empty" : "below zero")}.");
                continue;
            }
            yield return entry;
        }
    }

    private void KeepAside(string problem)
    {
        try
        {
            string aside = KeptAsideFile.Move(_path);
            Log.Warning($"The leaderboard file could not be read ({problem}); kept it as {aside}, and the board starts empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _keepInMemory = true;
            Log.Warning($"The leaderboard file {_path} could not be read ({problem}) nor moved aside ({e.Message}); " +
                "the board starts empty and is not saved this run.");
        }
    }
}
