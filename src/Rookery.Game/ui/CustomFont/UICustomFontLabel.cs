using System.Globalization;
using System.Numerics;
using Rookery.Engine.App;
using Rookery.Engine.Rendering;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Game.Ui.CustomFont;

/// <summary>
/// A text drawn as a row of picture glyphs, one pooled UI sprite per character under the label. A
/// change of text, alignment, depth or overlap only marks the label; it is laid out once, in the next
/// per-frame update, however many changes the frame made.
/// </summary>
public sealed class UICustomFontLabel : Component
{
    public enum Align
    {
        MiddleCenter = 0,
        MiddleLeft = 1,
        MiddleRight = 2,
        TopCenter = 3,
        TopLeft = 4,
        TopRight = 5,
        BottomCenter = 6,
        BottomLeft = 7,
        BottomRight = 8,
    }

    private string _text = "";
    private Align _align;
    private int _depth;
    private float _superimpose;
    private bool _hadChanged;
    private List<UiSprite>? spritePool;

    public UICustomFont? customFont { get; set; }

    /// <summary>Drawn from instead of the font's atlas when set.</summary>
    public Atlas? overrideAtlas { get; set; }

    public string text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    public Align align
    {
        get => _align;
        set => Change(ref _align, value);
    }

    /// <summary>Drawing depth of the first glyph.</summary>
    public int depth
    {
        get => _depth;
        set => Change(ref _depth, value);
    }

    /// <summary>How far each glyph overlaps the next, in UI units; overlapping glyphs rise in depth left to right.</summary>
    public float superimpose
    {
        get => _superimpose;
        set => Change(ref _superimpose, value);
    }

    /// <summary>A layout is due at the next per-frame update.</summary>
    public bool hadChanged
    {
        get => _hadChanged;
        set => _hadChanged = value;
    }

    public Atlas? activeAtlas => customFont == null ? null : overrideAtlas ?? customFont.atlas;

    /// <summary>Width of the text as last laid out, in UI units.</summary>
    public float width { get; private set; }

    public int spritePoolCount => spritePool?.Count ?? 0;

    /// <summary>How many layouts this label has made; the rebuild-once rule is checked against it.</summary>
    internal int rebuildCount { get; private set; }

    internal IReadOnlyList<UiSprite> glyphs => spritePool ?? (IReadOnlyList<UiSprite>)Array.Empty<UiSprite>();

    protected override void OnEnable()
    {
        if (spritePool != null) return;
        spritePool = SceneObject.GetComponentsInChildren<UiSprite>(includeInactive: true);
        Rebuild();
    }

    protected override void Update()
    {
        if (!_hadChanged) return;
        Rebuild();
    }

    /// <summary>Lays the text out now.</summary>
    public void ChangeProperty() => Rebuild();

    /// <summary>Destroys every UI sprite under the label that the glyph pool does not own.</summary>
    public void Cleanup()
    {
        foreach (var sprite in SceneObject.GetComponentsInChildren<UiSprite>(includeInactive: true))
            if (spritePool == null || !spritePool.Contains(sprite)) DestroyGlyph(sprite);
    }

    /// <summary>The start offset of a text <paramref name="totalWidth"/> wide under the current alignment.</summary>
    public float ChangeCenter(float totalWidth) => StartOffset(_align, totalWidth);

    /// <summary>Gives every glyph the vertical pivot of the current alignment.</summary>
    public void ChangeYPivot()
    {
        var pivot = PivotOf(_align);
        foreach (var sprite in glyphs) sprite.Pivot = pivot;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _hadChanged = true;
    }

    private void Rebuild()
    {
        _hadChanged = false;
        rebuildCount++;
        spritePool ??= SceneObject.GetComponentsInChildren<UiSprite>(includeInactive: true);
        CheckPool();
        CollectCharacters();
        Position();
    }

    private void CheckPool()
    {
        var atlas = activeAtlas;
        if (atlas == null) Log.Error("UICustomFontLabel NotSetup Atlas");
        var pool = spritePool!;
        while (pool.Count < _text.Length)
        {
            var glyph = new SceneObject(World, "glyph", SceneObject).AddComponent<UiSprite>();
            glyph.Atlas = atlas;
            glyph.SpriteName = customFont?.defaultSpriteName;
            glyph.MakePixelPerfect();
            pool.Add(glyph);
        }
        while (pool.Count > _text.Length)
        {
            DestroyGlyph(pool[^1]);
            pool.RemoveAt(pool.Count - 1);
        }
    }

    private void CollectCharacters()
    {
        var pool = spritePool!;
        int used = 0;
        if (_text.Length > 0)
        {
            var atlas = activeAtlas;
            foreach (char c in _text)
            {
                string? spriteName = customFont?.GetSpriteName(c);
                if (spriteName == null)
                {
                    Log.Error("[UICustomFontLabel] Not find Character:" + Name
                        + string.Format(CultureInfo.InvariantCulture, " char:{0}{1:x}", c, c & 0xFF));
                    continue;
                }
                var glyph = pool[used++];
                glyph.Atlas = atlas;
                glyph.SceneObject.SetActive(true);
                glyph.SpriteName = spriteName;
                glyph.MakePixelPerfect();
            }
        }
        for (int i = used; i < pool.Count; i++) pool[i].SceneObject.SetActive(false);
    }

    private void Position()
    {
        var pool = spritePool!;
        float sum = 0f;
        int k = 0;
        foreach (var glyph in pool)
        {
            if (!glyph.SceneObject.ActiveSelf) continue;
            sum += glyph.Width - _superimpose;
            glyph.Depth = _depth + (_superimpose > 0f ? k : 0);
            k++;
        }
        float total = sum > 0f ? sum + _superimpose : sum;
        var pivot = PivotOf(_align);
        float x = StartOffset(_align, total);
        foreach (var glyph in pool)
        {
            if (!glyph.SceneObject.ActiveSelf) continue;
            float step = glyph.Width - _superimpose;
            glyph.Transform.LocalPosition = new Vector3(x + step * 0.5f, 0f, 0f);
            glyph.Pivot = pivot;
            x += step;
        }
        width = total;
    }

    private static float StartOffset(Align align, float totalWidth) => align switch
    {
        Align.MiddleCenter or Align.TopCenter or Align.BottomCenter => -totalWidth / 2f,
        Align.MiddleRight or Align.TopRight or Align.BottomRight => -totalWidth,
        _ => 0f,
    };

    private static Vector2 PivotOf(Align align) => align switch
    {
        Align.TopCenter or Align.TopLeft or Align.TopRight => new Vector2(0.5f, 1f),
        Align.BottomCenter or Align.BottomLeft or Align.BottomRight => new Vector2(0.5f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    // A glyph on the label's own object goes alone, so the label never takes its own object down with it.
    // Hidden first: a destroyed object still draws until the end of its frame.
    private void DestroyGlyph(UiSprite glyph)
    {
        if (glyph.SceneObject == SceneObject)
        {
            World.Destroy(glyph);
            return;
        }
        glyph.SceneObject.SetActive(false);
        glyph.SceneObject.Destroy();
    }
}
