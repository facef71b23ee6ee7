using System.Diagnostics;
using Rookery.Game.Framework;

namespace Rookery.Game.Farm;

/// <summary>
/// The seed supply of one game: the species of each new tile from the chosen window as it opens
/// with the days (two, three from day 6, four from day 100), and its starting experience, whose
/// range widens every 30 days. Saved whole in the continue snapshot.
/// </summary>
public sealed class UsedSeedSelector
{
    public const int ThirdPenguinAppearTurn = 6;
    public const int FirstThirdPenguinAppearTurn = 10;
    public const int FourthPenguinAppearTurn = 100;
    public const int ExpMax = 5;
    public const int MaxExpInCreaseTurn = 30;

    /// <summary>
    /// Clock-seeded, with the first window of species; a snapshot being read back fills in its stored
    /// values over these, keeping this fresh generator.
    /// </summary>
    public UsedSeedSelector() : this(DateTime.Now.Ticks, [SeedType.Adeliae, SeedType.Emperor, SeedType.Hige, SeedType.King], false)
    {
    }

    /// <param name="seed">Only its low 32 bits seed the generator.</param>
    /// <param name="selectedSeeds">The player's window of four species.</param>
    /// <param name="isFirstBoot">Whether this is the player's very first game.</param>
    public UsedSeedSelector(long seed, IReadOnlyList<SeedType> selectedSeeds, bool isFirstBoot)
    {
        if (selectedSeeds.Count != PenguinFarm.UsedSeeds)
            throw new ArgumentException($"The window holds {PenguinFarm.UsedSeeds} species, not {selectedSeeds.Count}.", nameof(selectedSeeds));
        usedSeeds = new SeedType[selectedSeeds.Count];
        for (int i = 0; i < usedSeeds.Length; i++) usedSeeds[i] = CheckSpecies(selectedSeeds[i], nameof(selectedSeeds));

        random = new Xorshift128(seed);
        CreateExpTable(ExpMax);
        maxExpIncreaseTurn = MaxExpInCreaseTurn;
        thirdPenguinAppearTurn = isFirstBoot ? FirstThirdPenguinAppearTurn : ThirdPenguinAppearTurn;
        fourthPenguinAppearTurn = FourthPenguinAppearTurn;
        day = 0;
        canUsedSeeds = 2;
    }

    // Declaration order is the snapshot's key order.
    public int day { get; private set; }
    public SeedType[] usedSeeds { get; private set; }
    public int canUsedSeeds { get; private set; }
    public Xorshift128 random { get; private set; }
    public int[][] expTable { get; private set; } = [];
    public int maxExpIncreaseTurn { get; private set; }

    /// <summary>Stored and saved; the thresholds below are fixed and do not read it.</summary>
    public int thirdPenguinAppearTurn { get; private set; }

    public int fourthPenguinAppearTurn { get; private set; }

    public void SetDay(int day)
    {
        this.day = day;
        CalcCanUsedSeeds();
    }

    public void CalcCanUsedSeeds() =>
        canUsedSeeds = day >= FourthPenguinAppearTurn ? 4 : day >= ThirdPenguinAppearTurn ? 3 : 2;

    /// <summary>One draw, uniform over the open front of the window.</summary>
    public SeedType GetSeed()
    {
        if (canUsedSeeds < 1 || canUsedSeeds > usedSeeds.Length)
            throw new InvalidOperationException($"The seed supply opens {canUsedSeeds} of {usedSeeds.Length} species.");
        return usedSeeds[random.Next(canUsedSeeds)];
    }

    /// <summary>
    /// The starting experience of a new tile: a column and an open row are drawn, and drawn again while
    /// they land on an empty cell, so row r (experience r + 1) weighs 5 − r.
    /// </summary>
    public int GetExp()
    {
        if (maxExpIncreaseTurn < 1)
            throw new InvalidOperationException($"The days per experience step must be positive, not {maxExpIncreaseTurn}.");
        while (true)
        {
            int column = random.Next(expTable[0].Length);
            int rows = Math.Clamp(day / maxExpIncreaseTurn, 1, ExpMax);
            int row = random.Next(rows);
            int v = expTable[row][column];
            if (v != -1) return v;
        }
    }

    /// <summary>Row r, column c holds r + 1 while c &lt; max − r, and −1 after.</summary>
    public void CreateExpTable(int max)
    {
        var table = new int[max][];
        for (int r = 0; r < max; r++)
        {
            table[r] = new int[max];
            for (int c = 0; c < max; c++) table[r][c] = c < max - r ? r + 1 : -1;
        }
        expTable = table;
    }

    /// <summary>
    /// Checks a selector read back from a snapshot, naming the first value that would break a draw
    /// (an index out of range, a division by zero, or a table whose redraw could never end).
    /// </summary>
    public void Validate()
    {
        if (usedSeeds == null || usedSeeds.Length != PenguinFarm.UsedSeeds)
            throw new InvalidDataException($"The seed supply needs {PenguinFarm.UsedSeeds} species, not {usedSeeds?.Length ?? 0}.");
        foreach (var s in usedSeeds) CheckSpecies(s, nameof(usedSeeds));
        if (canUsedSeeds < 1 || canUsedSeeds > usedSeeds.Length)
            throw new InvalidDataException($"The seed supply cannot open {canUsedSeeds} species.");
        if (maxExpIncreaseTurn < 1)
            throw new InvalidDataException($"The days per experience step must be positive, not {maxExpIncreaseTurn}.");
        if (random == null) throw new InvalidDataException("The seed supply has no generator.");
        if (expTable == null || expTable.Length < ExpMax)
            throw new InvalidDataException($"The experience table needs {ExpMax} rows, not {expTable?.Length ?? 0}.");
        int width = expTable[0]?.Length ?? 0;
        for (int r = 0; r < ExpMax; r++)
        {
            var row = expTable[r];
            if (row == null || row.Length < width || width == 0)
                throw new InvalidDataException($"Row {r} of the experience table is shorter than its first row.");
            foreach (int v in row)
                if (v != -1 && (v < 1 || v > ExpMax))
                    throw new InvalidDataException($"The experience table holds {v}; only -1 and 1 to {ExpMax} are allowed.");
        }
        if (expTable[0][0] == -1) throw new InvalidDataException("The experience table's first cell must hold an experience.");
    }

    [Conditional("DEBUG")]
    public void SetMaxExpInCreaseTurn(int turn) => maxExpIncreaseTurn = turn <= 0 ? 1 : turn;

    [Conditional("DEBUG")]
    public void SetThirdPenguinAppearTurn(int turn) => thirdPenguinAppearTurn = turn;

    [Conditional("DEBUG")]
    public void SetFourthPenguinAppearTurn(int turn) => fourthPenguinAppearTurn = turn;

    [Conditional("DEBUG")]
    public void _CreateExpTable(int max) => CreateExpTable(max);

    private static SeedType CheckSpecies(SeedType s, string paramName)
    {
        if (s < SeedType.Adeliae || s >= SeedType.MAX)
            throw new ArgumentOutOfRangeException(paramName, (int)s, "A supplied species must be 0 to 5.");
        return s;
    }
}
