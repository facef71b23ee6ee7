using System.Numerics;
using Rookery.Engine;
using Rookery.Engine.Scene;

namespace Rookery.Game.Ui.Buttons;

/// <summary>
/// Measures the visible screen once, in the UI units of its object's parent, for the rest of the game
/// (where penguins may walk, how wide the result figure is), then removes its object. The rectangle is
/// symmetric about the parent's origin; everything reads zero until a measuring object has started.
/// </summary>
public sealed class UIScreenRect : Component
{
    private static readonly WorldLocal<RectF> s_screenRect = new();

    private static RectF m_ScreenRect
    {
        get => s_screenRect.Value;
        set => s_screenRect.Value = value;
    }

    public static float xMin => m_ScreenRect.X;
    public static float xMax => m_ScreenRect.XMax;
    public static float yMin => m_ScreenRect.Y;
    public static float yMax => m_ScreenRect.YMax;
    public static float width => m_ScreenRect.Width;
    public static float height => m_ScreenRect.Height;
    public static Vector2 size => new(m_ScreenRect.Width, m_ScreenRect.Height);
    public static Vector2 position => new(m_ScreenRect.X, m_ScreenRect.Y);
    public static Vector2 min => new(xMin, yMin);
    public static Vector2 max => new(xMax, yMax);
    public static Vector2 center => new(m_ScreenRect.X + m_ScreenRect.Width / 2f, m_ScreenRect.Y + m_ScreenRect.Height / 2f);

    /// <summary>The whole rectangle: left, bottom, width, height.</summary>
    public static RectF rect => m_ScreenRect;

    private bool m_IsCheck;

    protected override void Start()
    {
        if (!m_IsCheck)
        {
            // The screen's lower left corner, from window pixels into UI space, then into the parent's.
            var corner = World.Ui.ScreenToUi(new Vector2(0f, World.ScreenHeight));
            var world = new Vector3(corner, Transform.Position.Z);
            var local = Transform.Parent?.InverseTransformPoint(world) ?? world;
            s_screenRect[World] = FromLowerLeft(new Vector2(local.X, local.Y));
            m_IsCheck = true;
        }
        SceneObject.Destroy();
    }

    /// <summary>The rectangle whose lower left corner is <paramref name="corner"/>, rounded to whole units, mirrored about the origin.</summary>
    public static RectF FromLowerLeft(Vector2 corner)
    {
        float x = MathF.Round(corner.X), y = MathF.Round(corner.Y);
        return new RectF(x, y, MathF.Abs(x) * 2f, MathF.Abs(y) * 2f);
    }
}
