using Newtonsoft.Json;

// STAND-INS: the board, seed-supply and harvest types below belong to farm/, framework/ and actors/.
// They hold only what the saved records need (names, values and saved properties) so the records
// can be written and tested now; delete this file once the real types are merged and point the
// records at them.
namespace Rookery.Game.Persistence;

public enum SeedType
{
    Adeliae = 0,
    Emperor = 1,
    Hige = 2,
    King = 3,
    Macaroni = 4,
    Gentoo = 5,
    MAX = 6,
    Wildcard = 6,
    Rough = 7,
}

public readonly struct FieldIndex : IEquatable<FieldIndex>
{
    private readonly int m_X;
    private readonly int m_Y;

    public FieldIndex(int x, int y)
    {
        m_X = x;
        m_Y = y;
    }

    public int x => m_X;
    public int y => m_Y;

    public bool Equals(FieldIndex other) => m_X == other.m_X && m_Y == other.m_Y;
    public override bool Equals(object? obj) => obj is FieldIndex other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(m_X, m_Y);
    public static bool operator ==(FieldIndex a, FieldIndex b) => a.Equals(b);
    public static bool operator !=(FieldIndex a, FieldIndex b) => !a.Equals(b);
    public override string ToString() => $"[FieldIndex: x={m_X}, y={m_Y}]";
}

public static class PenguinField
{
    public enum Color
    {
        White = 1,
        Brown = 2,
    }
}

/// <summary>The board's generator: its state is private, so it is saved as an empty object.</summary>
public sealed class Xorshift128
{
    private int w;
    private int x = 123456789;
    private int y = 862240125;
    private int z = 163264812;

    public Xorshift128() : this(DateTime.Now.Ticks) { }

    public Xorshift128(long seed) => w = unchecked((int)seed);

    public int Next()
    {
        var t = x ^ (x << 11);
        t ^= t >> 8;
        x = y;
        y = z;
        z = w;
        w = t ^ w ^ (w >> 19);
        return w;
    }
}

/// <summary>The seed supply, with the eight properties the continue record saves (none public).</summary>
public sealed class UsedSeedSelector
{
    public UsedSeedSelector() : this([SeedType.Adeliae, SeedType.Emperor, SeedType.Hige, SeedType.King], isFirstBoot: true) { }

    internal UsedSeedSelector(SeedType[] window, bool isFirstBoot)
    {
        usedSeeds = window;
        random = new Xorshift128();
        expTable = CreateExpTable(5);
        maxExpIncreaseTurn = 30;
        thirdPenguinAppearTurn = isFirstBoot ? 10 : 6;
        fourthPenguinAppearTurn = 100;
        canUsedSeeds = 2;
    }

    [JsonProperty] internal int day { get; private set; }
    [JsonProperty] internal SeedType[] usedSeeds { get; private set; }
    [JsonProperty] internal int canUsedSeeds { get; private set; }
    [JsonProperty] internal Xorshift128 random { get; private set; }
    [JsonProperty] internal int[][] expTable { get; private set; }
    [JsonProperty] internal int maxExpIncreaseTurn { get; private set; }
    [JsonProperty] internal int thirdPenguinAppearTurn { get; private set; }
    [JsonProperty] internal int fourthPenguinAppearTurn { get; private set; }

    public void SetDay(int value)
    {
        day = value;
        canUsedSeeds = value >= 100 ? 4 : value >= 6 ? 3 : 2;
    }

    private static int[][] CreateExpTable(int max) =>
        Enumerable.Range(0, max).Select(row => Enumerable.Range(0, max).Select(col => col < max - row ? row + 1 : -1).ToArray()).ToArray();
}

[Flags]
public enum HarvestPenguinMoveType
{
    Walk = 1,
    Fly = 2,
    Swim = 4,
}

/// <summary>One (species, level) tally record, read back through its four-argument constructor.</summary>
public sealed class HarvestPenguin
{
    public HarvestPenguin(SeedType type, int level, HarvestPenguinMoveType moveType, int count)
    {
        this.type = type;
        this.level = level;
        this.moveType = moveType;
        this.count = count;
    }

    public SeedType type { get; private set; }
    public int level { get; private set; }
    public HarvestPenguinMoveType moveType { get; private set; }
    public int count { get; private set; }

    public void AddCount() => count++;
}

/// <summary>The game's harvest tally as the continue record saves it.</summary>
public sealed class HarvestPenguinCounter
{
    public List<HarvestPenguin> harvestPenguins { get; private set; } = new(48);

    [JsonIgnore]
    public int harvestCount => harvestPenguins.Sum(p => p.count);
}
