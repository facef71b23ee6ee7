namespace Rookery.Engine.Rendering;

/// <summary>
/// Orders a frame's quads so that quads of one texture, clip and blending run together, without changing the
/// picture: a quad moves back to join an earlier run of its texture only past runs it does not touch,
/// and quads that overlap keep their order. Each run costs the GPU a draw call, and interleaved
/// textures (a label on each button, a penguin among the screen's parts) would otherwise cost one each.
/// A run is known by its bounds and by the cells of a coarse screen grid its quads touch, so a run
/// spread over the screen (buttons at the top and the bottom) still lets a quad between them pass.
/// </summary>
public sealed class DrawBatcher
{
    // How many runs back a quad looks for its texture; far enough for a screen's worth of buttons.
    private const int LookBack = 32;

    // Bounds grow by this many pixels so rounding in the rasteriser never lets two "apart" quads share a pixel.
    private const float Margin = 1f;

    private Grid _grid;
    private int[] _order = new int[1024];
    private int[] _next = new int[1024];
    private Run[] _runs = new Run[64];
    private int _runCount;

    /// <summary>How many runs the last order has (the draw calls it needs).</summary>
    public int Runs => _runCount;

    /// <summary>The quads' indices in drawing order, grouped into runs; valid until the next call.</summary>
    /// <param name="width">The screen's size in pixels, over which the grid is laid.</param>
    public ReadOnlySpan<int> Order(ReadOnlySpan<DrawQuad> quads, int width, int height)
    {
        _grid = new Grid(width, height);
        if (_order.Length < quads.Length)
        {
            _order = new int[quads.Length * 2];
            _next = new int[quads.Length * 2];
        }
        _runCount = 0;
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            var bounds = BoundsOf(in q);
            var cells = _grid.Cells(bounds);
            int target = FindRun(in q, bounds, in cells);
            if (target < 0) target = StartRun(in q);
            ref var run = ref _runs[target];
            run.Bounds = run.Count == 0 ? bounds : Union(run.Bounds, bounds);
            run.Cells.Add(in cells);
            if (run.Count == 0) run.First = i;
            else _next[run.Last] = i;
            run.Last = i;
            run.Count++;
            _next[i] = -1;
        }

        int n = 0;
        for (int r = 0; r < _runCount; r++)
            for (int i = _runs[r].First; i >= 0; i = _next[i])
                _order[n++] = i;
        return _order.AsSpan(0, n);
    }

    /// <summary>The latest run the quad can join: of its texture and clip, with nothing after it in the quad's way.</summary>
    private int FindRun(in DrawQuad q, Bounds bounds, in CellMask cells)
    {
        int stop = Math.Max(0, _runCount - LookBack);
        for (int r = _runCount - 1; r >= stop; r--)
        {
            ref readonly var run = ref _runs[r];
            if (run.Matches(in q)) return r;
            if (Overlap(run.Bounds, bounds) && run.Cells.Meets(in cells)) return -1;
        }
        return -1;
    }

    private int StartRun(in DrawQuad q)
    {
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount] = new Run { Texture = q.Texture, HasClip = q.HasClip, Clip = q.Clip, Opaque = q.Opaque };
        return _runCount++;
    }

    private static Bounds BoundsOf(in DrawQuad q)
    {
        var p = q.PixelBounds;
        var b = new Bounds(p.X - Margin, p.Y - Margin, p.XMax + Margin, p.YMax + Margin);
        // A clipped quad paints only inside its clip.
        if (q.HasClip)
            b = new Bounds(MathF.Max(b.X0, q.Clip.X - Margin), MathF.Max(b.Y0, q.Clip.Y - Margin),
                MathF.Min(b.X1, q.Clip.XMax + Margin), MathF.Min(b.Y1, q.Clip.YMax + Margin));
        return b;
    }

    private static Bounds Union(Bounds a, Bounds b) =>
        new(MathF.Min(a.X0, b.X0), MathF.Min(a.Y0, b.Y0), MathF.Max(a.X1, b.X1), MathF.Max(a.Y1, b.Y1));

    private static bool Overlap(Bounds a, Bounds b) => a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;

    private readonly record struct Bounds(float X0, float Y0, float X1, float Y1);

    /// <summary>The screen cut into 16 columns and 32 rows; what lies outside counts as the edge cells.</summary>
    private readonly struct Grid(int width, int height)
    {
        public const int Columns = 16, Rows = 32;
        private readonly float _cellWidth = Math.Max(1, width) / (float)Columns;
        private readonly float _cellHeight = Math.Max(1, height) / (float)Rows;

        public CellMask Cells(Bounds b)
        {
            var mask = default(CellMask);
            if (!(b.X0 < b.X1 && b.Y0 < b.Y1)) return mask; // an empty clip paints nothing
            int c0 = Cell(b.X0, _cellWidth, Columns), c1 = Cell(b.X1, _cellWidth, Columns);
            int r0 = Cell(b.Y0, _cellHeight, Rows), r1 = Cell(b.Y1, _cellHeight, Rows);
            ulong row = (ulong.MaxValue >> (63 - (c1 - c0))) << c0;
            for (int r = r0; r <= r1; r++) mask[r / 4] |= row << (r % 4 * Columns);
            return mask;
        }

        private static int Cell(float at, float size, int count) =>
            float.IsNaN(at) ? 0 : (int)Math.Clamp(MathF.Floor(at / size), 0, count - 1);
    }

    /// <summary>One bit a grid cell, four rows of 16 to a word.</summary>
    [System.Runtime.CompilerServices.InlineArray(Grid.Rows / 4)]
    private struct CellMask
    {
        private ulong _word;

        public void Add(in CellMask other)
        {
            for (int i = 0; i < Grid.Rows / 4; i++) this[i] |= other[i];
        }

        public readonly bool Meets(in CellMask other)
        {
            for (int i = 0; i < Grid.Rows / 4; i++)
                if ((this[i] & other[i]) != 0) return true;
            return false;
        }
    }

    private struct Run
    {
        public Texture? Texture;
        public bool HasClip;
        public bool Opaque;
        public RectF Clip;
        public Bounds Bounds;
        public CellMask Cells;
        public int First, Last, Count;

        public readonly bool Matches(in DrawQuad q) =>
            ReferenceEquals(q.Texture, Texture) && q.Opaque == Opaque && q.HasClip == HasClip && (!HasClip || q.Clip == Clip);
    }
}
