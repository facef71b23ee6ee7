using System.Collections;
using Rookery.Game.Effects.Board;
using Rookery.Game.Framework;

namespace Rookery.Game.Farm;

/// <summary>
/// The board's rules over its square array of tiles: create and refill, a tap's collect or harvest,
/// the stalemate classification, the shuffle and break items and the rocks' countdown.
/// <see cref="PenguinFarm"/> carries it in the scene.
/// </summary>
public sealed class FarmBoard
{
    /// <summary>The seed of every new player's first board (the supply uses its low 32 bits).</summary>
    public const long FirstBoardSeed = 636080773652750005;

    public const int ShuffleTries = 100;
    public const int ShuffleSwaps = 100;

    /// <summary>From this try on a shuffle also settles for a board with few moves.</summary>
    public const int ShuffleAcceptFewMovesTry = 72;

    public const string CollectFailedSound = "S321-0609";
    public const string CollectSound = "S071-0220";
    public const string HarvestSound = "S231-85";

    private readonly FarmServices _services;
    private readonly IFieldTileSource _tileSource;
    private readonly Func<long> _ticks;
    private readonly Xorshift128 m_Random;
    private readonly List<FieldTile> _group = new(PenguinFarm.FarmWidth * PenguinFarm.FarmWidth);
    private FieldTile[] m_Fields = [];

    /// <param name="shuffleRandom">The shuffle's generator; by default seeded from the clock.</param>
    /// <param name="ticks">The local clock's ticks, the seed of every board but a first player's.</param>
    public FarmBoard(FarmServices services, IFieldTileSource tileSource, Xorshift128? shuffleRandom = null, Func<long>? ticks = null)
    {
        _services = services;
        _tileSource = tileSource;
        _ticks = ticks ?? (static () => DateTime.Now.Ticks);
        m_Random = shuffleRandom ?? new Xorshift128(_ticks());
        farmSearch = new FarmSearch(m_Fields);
    }

    public int m_FarmWidth { get; private set; } = PenguinFarm.FarmWidth;
    public FieldIndex m_LatestClickIndex { get; private set; }
    public UsedSeedSelector? seedSelector { get; private set; }
    public FarmSearch farmSearch { get; private set; }

    /// <summary>The tiles in array order: index x + y × width, row 0 at the bottom.</summary>
    public FieldTile[] fields => m_Fields;

    /// <summary>A new board, every cell parked as removed, then refilled.</summary>
    public void CreateMap(Action<FieldTile>? onClick, int width)
    {
        CheckWidth(width);
        ClearMap();
        m_FarmWidth = width;

        var settings = _services.settings;
        bool firstBoot = settings.IsFirstBoot;
        long seed = firstBoot ? FirstBoardSeed : _ticks();
        seedSelector = new UsedSeedSelector(seed, settings.GetSelectedSeeds(), firstBoot);

        float scale = (float)PenguinFarm.FarmWidth / width;
        m_Fields = new FieldTile[width * width];
        for (int i = 0; i < m_Fields.Length; i++)
        {
            var field = _tileSource.CreateTile();
            field.SetScale(scale);
            field.Init(i % width, i / width, i, SeedType.Rough, onClick);
            m_Fields[i] = field;
        }
        farmSearch = new FarmSearch(m_Fields);
        Supply();
    }

    /// <summary>
    /// A board rebuilt from a snapshot's tiles (in array order) and its seed supply. Bad data is
    /// rejected, naming the value, before the standing board is touched.
    /// </summary>
    public void ContinueMap(Action<FieldTile>? onClick, int width, IReadOnlyList<FieldTileData> data, UsedSeedSelector selector)
    {
        CheckWidth(width);
        if (data.Count != width * width)
            throw new InvalidDataException($"A board of width {width} has {width * width} tiles; the snapshot holds {data.Count}.");
        for (int i = 0; i < data.Count; i++) data[i].Validate();
        selector.Validate();

        ClearMap();
        m_FarmWidth = width;
        seedSelector = selector;
        float scale = (float)PenguinFarm.FarmWidth / width;
        m_Fields = new FieldTile[width * width];
        for (int i = 0; i < m_Fields.Length; i++)
        {
            var field = _tileSource.CreateTile();
            field.SetScale(scale);
            field.FieldRestore(data[i], onClick, scale);
            m_Fields[i] = field;
        }
        farmSearch = new FarmSearch(m_Fields);
        Supply();
    }

    public void ClearMap()
    {
        foreach (var field in m_Fields)
        {
            field.FieldReset();
            _tileSource.DestroyTile(field);
        }
        m_Fields = [];
        farmSearch = new FarmSearch(m_Fields);
    }

    /// <summary>
    /// Sink every column's tiles into the removed cells below them, refill the removed cells from
    /// above (column by column, top row first: a species draw, then an experience draw), and let
    /// every tile learn its new cell.
    /// </summary>
    public void Supply()
    {
        int w = m_FarmWidth;
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < w; y++)
            {
                int row = y;
                while (row > 0 && !FieldAt(x, row).isRemoved && FieldAt(x, row - 1).isRemoved)
                {
                    farmSearch.ExChangeFields(x, row, x, row - 1);
                    FieldAt(x, row - 1).m_FielsState = PenguinField.FieldState.Fall;
                    row--;
                }
            }
        }

        for (int x = 0; x < w; x++)
        {
            int removed = 0;
            for (int y = 0; y < w; y++)
                if (FieldAt(x, y).isRemoved) removed++;
            if (removed == 0) continue;

            var selector = seedSelector ?? throw new InvalidOperationException("The board has no seed supply; create or continue a board first.");
            for (int i = 0; i < removed; i++)
            {
                var field = FieldAt(x, w - 1 - i);
                var type = selector.GetSeed();
                int exp = selector.GetExp();
                field.Supply(x, w + removed - i, type, exp);
            }
        }

        SetIndex();
        ResetCheck();
        FallConnectField();
    }

    public void SetIndex() => farmSearch.SetIndexByArrayIndex();

    public void NextTurn(int turn) => seedSelector?.SetDay(turn);

    /// <summary>A tap: nothing on a rock, a harvest above the egg level, a collect otherwise.</summary>
    public OnClickResult OnClickField(FieldTile field)
    {
        m_LatestClickIndex = field.m_Index;
        if (field.m_SeedType == SeedType.Rough) return OnClickResult.Nothing;
        if (field.m_Level > PenguinField.BorderLevel) return HarvestCheck(field);
        return CollectCheck(field);
    }

    /// <summary>Merges the tapped tile's group into it; a lone tile (or a tapped wildcard) does nothing.</summary>
    public OnClickResult CollectCheck(FieldTile field)
    {
        var snapshot = new RetrievalField(field);
        if (snapshot.m_Type != SeedType.Wildcard) SearchCollect(field.m_Index.x, field.m_Index.y, snapshot);

        _group.Clear();
        foreach (var f in m_Fields)
            if (f.canCollect) _group.Add(f);

        if (_group.Count < 2)
        {
            ResetCheck();
            _services.audio.PlaySe(CollectFailedSound);
            return OnClickResult.Nothing;
        }

        int score = PenguinCommon.CalculateScore(_group);
        int exp = 0;
        int maxLevel = 0;
        foreach (var f in _group)
        {
            exp += f.m_Exp;
            maxLevel = Math.Max(maxLevel, f.m_Level);
        }
        field.SetExp(exp, maxLevel, score);
        _services.audio.PlaySe(CollectSound);
        return new OnClickResult(score, OnClickResultState.Collect);
    }

    /// <summary>Harvests the tapped penguin's whole group, of any species; a lone penguin leaves a rock.</summary>
    public OnClickResult HarvestCheck(FieldTile field)
    {
        var snapshot = new RetrievalField(field);
        SearchHarvest(field.m_Index.x, field.m_Index.y, snapshot);
        return Harvest(field);
    }

    public OnClickResult Harvest(FieldTile field)
    {
        _group.Clear();
        foreach (var f in m_Fields)
            if (f.canHarvest) _group.Add(f);

        int n = _group.Count;
        int score = PenguinCommon.CalcHarvestScore(PenguinCommon.CalculateScore(_group), n);
        if (n == 1) field.ConvertRough();

        var font = score <= 100 ? ScoreGetEffect.ScoreType.Low : ScoreGetEffect.ScoreType.High;
        var cell = FieldTile.CalcPosition(m_LatestClickIndex, field.m_Scale);
        _services.effects.GetScoreGetEffect().Show(cell, Math.Min(n, PenguinField.MaxLevel), font, score, true);
        _services.audio.PlaySe(HarvestSound);
        return new OnClickResult(score, OnClickResultState.Harvest);
    }

    /// <summary>One frame of a move for every tile, none skipped; true when all have arrived.</summary>
    public bool MoveField(PenguinField.MoveType moveType, float deltaTime)
    {
        bool all = true;
        foreach (var f in m_Fields) all &= f.MoveToIndexPosition(moveType, deltaTime);
        return all;
    }

    public bool FallField(float deltaTime) => MoveField(PenguinField.MoveType.Fall, deltaTime);

    public bool CollectField(float deltaTime) => MoveField(PenguinField.MoveType.Collect, deltaTime);

    /// <summary>One frame of the merged tile's level-up sequence; true once it has ended.</summary>
    public bool LevelUp() => farmSearch.GetField(m_LatestClickIndex)?.LevelUp() ?? true;

    /// <summary>Ground connections of a board standing still; egg-reach marks are cleared.</summary>
    public void ConnectFields()
    {
        for (int i = 0; i < m_Fields.Length; i++)
        {
            var f = m_Fields[i];
            f.Connect(SearchConnect(i % m_FarmWidth, i / m_FarmWidth, false));
            f.isEggReach = false;
        }
    }

    /// <summary>
    /// Ground connections right after a refill: only neighbours that match, share a settled state and
    /// were neighbours before, so tiles falling together keep their joined ground.
    /// </summary>
    public void FallConnectField()
    {
        for (int i = 0; i < m_Fields.Length; i++)
            m_Fields[i].Connect(SearchConnect(i % m_FarmWidth, i / m_FarmWidth, true));
    }

    /// <summary>
    /// Classifies the board: 3 nothing left to do, 1 only harvesting, 0 plenty of moves, 2 few moves.
    /// Seed groups whose collect would make an egg get the egg-reach mark.
    /// </summary>
    public int CheckStalemate()
    {
        int w = m_FarmWidth;
        int groups = 0, penguins = 0, longest = 0, big = 0;
        for (int i = 0; i < m_Fields.Length; i++)
        {
            var start = m_Fields[i];
            if (start.m_Level > PenguinField.BorderLevel) penguins++;

            _group.Clear();
            StalemateSearch(i % w, i / w, new RetrievalField(start), _group);
            int size = _group.Count;
            if (size >= 2 && start.m_Level <= PenguinField.BorderLevel) groups++;
            if (size > longest) longest = size;
            if (size >= 3) big++;

            if (start.m_Level < PenguinField.BorderLevel && size > 0)
            {
                int exp = 0;
                foreach (var f in _group) exp += f.m_Exp;
                if (exp >= MainGameSettings.TileSetting.NeedLevelupExp[PenguinField.BorderLevel])
                    foreach (var f in _group) f.isEggReach = true;
            }
        }
        ResetCheck();

        if (penguins == 0 && groups == 0) return 3;
        if (groups == 0) return 1;
        if (groups > 2 || longest > 4 || big > 1) return 0;
        return 2;
    }

    /// <summary>
    /// Rearranges the board for the shuffle item: tries of 100 random swaps until one gives plenty of
    /// moves (or, from the 72nd try, few moves), at most 100 tries. Every tile then aims at its new cell;
    /// <see cref="FieldMove"/> slides them there.
    /// </summary>
    public ShuffleOutcome FieldShuffle()
    {
        farmSearch.ConnectReset();
        int w = m_FarmWidth;
        int tries = 0;
        int result = 3;
        while (tries < ShuffleTries)
        {
            tries++;
            for (int s = 0; s < ShuffleSwaps; s++)
            {
                int x1 = m_Random.Next(w);
                int y1 = m_Random.Next(w);
                int x2 = m_Random.Next(w);
                int y2 = m_Random.Next(w);
                farmSearch.ExChangeFields(x1, y1, x2, y2);
            }
            result = CheckStalemate();
            if (result == 0) break;
            if (tries >= ShuffleAcceptFewMovesTry && result == 2) break;
        }
        SetIndex();
        return new ShuffleOutcome(tries, result);
    }

    /// <summary>
    /// The shuffle's slide as a frame routine: each frame every tile slides; the frame after one in
    /// which all arrived, the callback runs and the routine ends.
    /// </summary>
    public IEnumerator FieldMove(Action? shuffleEndCallback, Func<float> deltaTime)
    {
        bool arrived;
        do
        {
            arrived = MoveField(PenguinField.MoveType.Shuffle, deltaTime());
            yield return null;
        }
        while (!arrived);
        shuffleEndCallback?.Invoke();
    }

    /// <summary>The break item on one tile: rock, seed, egg or penguin, without score.</summary>
    public void FieldBreak(FieldTile field) => field.Break();

    /// <summary>One collect has passed: every rock counts down.</summary>
    public void RoughTurnCheck()
    {
        foreach (var f in m_Fields) f.RoughTurn();
    }

    public void HarvestPenguinSizeFormat(bool format)
    {
        foreach (var f in m_Fields) f.SizeFormat(format);
    }

    public void FirstAppear()
    {
        bool small = _services.settings.smallPenguin;
        foreach (var f in m_Fields) f.FirstAppear(small);
    }

    public void ResetCheck()
    {
        foreach (var f in m_Fields) f.ResetCheck();
    }

    /// <summary>
    /// Collect search from (x, y): depth first, neighbours north, west, east, south. Matching tiles are
    /// marked and aimed at the tapped cell; a non-matching neighbour is marked as seen.
    /// </summary>
    public void SearchCollect(int x, int y, RetrievalField snapshot)
    {
        var f = farmSearch.GetField(x, y);
        if (f == null || f.isCheck) return;
        if (!snapshot.Match(f))
        {
            f.Check();
            return;
        }
        f.Check(PenguinField.CheckType.Collect);
        f.CollectMapping(snapshot.m_Index);
        SearchCollect(x, y + 1, snapshot);
        SearchCollect(x - 1, y, snapshot);
        SearchCollect(x + 1, y, snapshot);
        SearchCollect(x, y - 1, snapshot);
    }

    /// <summary>Harvest search from (x, y): every tile of the group is harvested as it is visited.</summary>
    public void SearchHarvest(int x, int y, RetrievalField snapshot)
    {
        var f = farmSearch.GetField(x, y);
        if (f == null || f.isCheck) return;
        if (!snapshot.Match(f)) return;
        f.Check(PenguinField.CheckType.Harvest);
        f.HarvestMapping(snapshot.m_Index);
        SearchHarvest(x, y + 1, snapshot);
        SearchHarvest(x - 1, y, snapshot);
        SearchHarvest(x + 1, y, snapshot);
        SearchHarvest(x, y - 1, snapshot);
    }

    /// <summary>Stalemate search from (x, y): the group's tiles are marked and appended to <paramref name="chain"/>.</summary>
    public void StalemateSearch(int x, int y, RetrievalField snapshot, List<FieldTile> chain)
    {
        var f = farmSearch.GetField(x, y);
        if (f == null || f.isCheck) return;
        if (!snapshot.Match(f)) return;
        f.Check();
        chain.Add(f);
        StalemateSearch(x, y + 1, snapshot, chain);
        StalemateSearch(x - 1, y, snapshot, chain);
        StalemateSearch(x + 1, y, snapshot, chain);
        StalemateSearch(x, y - 1, snapshot, chain);
    }

    /// <summary>The connection mask of the tile at (x, y): the directions of its connected neighbours.</summary>
    public PenguinField.FieldConnect SearchConnect(int x, int y, bool adjacency)
    {
        var here = new FieldIndex(x, y);
        var mask = PenguinField.FieldConnect.None;
        mask |= Connection(here, new FieldIndex(x, y + 1), adjacency);
        mask |= Connection(here, new FieldIndex(x - 1, y), adjacency);
        mask |= Connection(here, new FieldIndex(x + 1, y), adjacency);
        mask |= Connection(here, new FieldIndex(x, y - 1), adjacency);
        return mask;
    }

    private PenguinField.FieldConnect Connection(FieldIndex here, FieldIndex neighbour, bool adjacency) =>
        farmSearch.GetField(neighbour) == null ? PenguinField.FieldConnect.None : farmSearch.GetConnectDirection(here, neighbour, adjacency);

    private FieldTile FieldAt(int x, int y) => m_Fields[x + y * m_FarmWidth];

    private static void CheckWidth(int width)
    {
        if (width < 1) throw new ArgumentOutOfRangeException(nameof(width), width, "A board is at least one cell wide.");
    }
}
