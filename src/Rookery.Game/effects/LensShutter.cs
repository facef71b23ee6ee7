/*
 * Lays out two rings of clones made from a blade pattern and a line pattern. Make clones each
 * pattern m_Sheets times and sets m_OnUpdate; from then on, setting Iris or RadiusRange goes
 * through Evalute, which places the clones and turns the angle root. Before that the setters only
 * store their values. Both Remake methods run Clear, Make and a new layout, in that order.
 */
using System.Numerics;
using CommonLib;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;
using Rookery.Game.Framework;

namespace Rookery.Game.Effects;

/// <summary>
/// A camera iris drawn from sprites: a ring of black blades and a ring of white edge lines, all laid
/// out from one value, the iris (0 open, 1 closed).
/// </summary>
public sealed class LensShutter : Component
{
    public const string TemplatePath = "Prefab/LensShutter";

    public UiPanel? m_UiPanel;
    public UiSprite? m_BlackBaseSprite;
    public UiSprite? m_WhiteBaseSprite;
    public int m_Sheets = 8;
    public float m_ShutterValue;
    public Transform? m_AngleRoot;
    /// <summary>
    /// In this range and the next two, X applies at iris 0 and Y at iris 1.
    /// </summary>
    public Vector2 m_ShutterAngleRange = new(0f, 60f);
    public Vector2 m_RadiusRange = new(960f, 96f);
    public Vector2 m_WhiteLineAngleRange = new(0f, 30f);
    public AnimationCurve m_AngleCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public List<UiSprite> m_BlackSprites = new();
    public List<UiSprite> m_WhiteSprites = new();
    /// <summary>
    /// True from a Make that found both patterns until Clear; Evalute does nothing while it is
    /// false.
    /// </summary>
    public bool m_OnUpdate;

    public float Iris
    {
        get => m_ShutterValue;
        set
        {
            m_ShutterValue = Math.Clamp(value, 0f, 1f);
            Evalute(m_ShutterValue);
        }
    }

    public int Depth
    {
        get => m_UiPanel?.Depth ?? 0;
        set
        {
            if (m_UiPanel != null) m_UiPanel.Depth = value;
        }
    }

    public Vector2 RadiusRange
    {
        get => m_RadiusRange;
        set
        {
            m_RadiusRange = value;
            Evalute(m_ShutterValue);
        }
    }

    public int Seets => m_Sheets;

    public bool IsCreated => m_OnUpdate;

    /// <summary>A shutter from its template, under <paramref name="parent"/> on the parent's layer, at rest.</summary>
    public static LensShutter Create(SceneObject? parent) => Place<LensShutter>(TemplatePath, parent);

    /// <summary>
    /// Takes the world from the parent, else the current one, and throws when there is neither or
    /// when the instance has no T.
    /// </summary>
    internal static T Place<T>(string path, SceneObject? parent) where T : class
    {
        var world = parent?.World ?? World.Current ?? throw new InvalidOperationException("A lens shutter needs a world.");
        var o = world.Templates.Get(path).Instantiate(parent);
        if (parent != null) o.SetLayer(parent.Layer, withChildren: true);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalRotation = Quaternion.Identity;
        return o.GetComponent<T>() ?? throw new InvalidOperationException($"The template {path} has no {typeof(T).Name}.");
    }

    /// <summary>
    /// Starts new lists without destroying the sprites in the old ones, so Clear has to come first
    /// on a shutter that is already made.
    /// </summary>
    public void Make()
    {
        m_BlackSprites = new List<UiSprite>();
        m_WhiteSprites = new List<UiSprite>();
        if (m_BlackBaseSprite == null || m_WhiteBaseSprite == null) return;
        m_BlackBaseSprite.SceneObject.SetActive(true);
        m_WhiteBaseSprite.SceneObject.SetActive(true);
        for (int i = 0; i < m_Sheets; i++)
        {
            m_BlackSprites.Add(CopyOf(m_BlackBaseSprite));
            m_WhiteSprites.Add(CopyOf(m_WhiteBaseSprite));
        }
        m_BlackBaseSprite.SceneObject.SetActive(false);
        m_WhiteBaseSprite.SceneObject.SetActive(false);
        m_OnUpdate = true;
    }

    public void Clear()
    {
        foreach (var sprite in m_BlackSprites) sprite.SceneObject.Destroy();
        foreach (var sprite in m_WhiteSprites) sprite.SceneObject.Destroy();
        m_BlackSprites = new List<UiSprite>();
        m_WhiteSprites = new List<UiSprite>();
        m_OnUpdate = false;
    }

    /// <summary>
    /// Goes back to iris 0, whereas the overload with a count keeps the current iris.
    /// </summary>
    public void Remake()
    {
        Clear();
        Make();
        Iris = 0f;
    }

    public void Remake(int sheets)
    {
        m_Sheets = sheets;
        Clear();
        Make();
        Evalute(m_ShutterValue);
    }

    /// <summary>Lays the blades out for an iris value; a shutter that is not made ignores it.</summary>
    public void Evalute(float value)
    {
        if (!m_OnUpdate || m_Sheets <= 0) return;
        float r = Lerp(m_RadiusRange.X, m_RadiusRange.Y, value);
        // The step comes from m_Sheets but the loops follow the lists, so a new count has to go
        // through Remake(int) to keep them matched.
        float a = 360f / m_Sheets;
        // Blade edges sit at the apothem so that the corners of the polygon they form lie at r.
        // With 8 blades and r = 960, a is 45 and the apothem is about 887.
        float apothem = r * MathF.Cos(a / 2f * MathF.PI / 180f);
        float whiteTurn = Lerp(m_WhiteLineAngleRange.X, m_WhiteLineAngleRange.Y, value);
        for (int i = 0; i < m_BlackSprites.Count; i++)
        {
            var blade = m_BlackSprites[i].Transform;
            blade.LocalPosition = new Vector3(MathfExtension.AngleToVector(a * i) * apothem, 0f);
            blade.LocalEulerAngles = new Vector3(0f, 0f, -a * i);
        }
        for (int i = 0; i < m_WhiteSprites.Count; i++)
        {
            float c = a / 2f + a * i;
            var line = m_WhiteSprites[i].Transform;
            line.LocalPosition = new Vector3(MathfExtension.AngleToVector(-c) * r, 0f);
            line.LocalEulerAngles = new Vector3(0f, 0f, (180f - a) / 2f + c + whiteTurn);
        }
        // The curve shapes only this turn; the radius and the line turn follow the iris linearly.
        if (m_AngleRoot != null)
            m_AngleRoot.LocalEulerAngles = new Vector3(0f, 0f, Lerp(m_ShutterAngleRange.X, m_ShutterAngleRange.Y, m_AngleCurve.Evaluate(value)));
    }

    private static UiSprite CopyOf(UiSprite pattern)
    {
        var copy = pattern.SceneObject.Clone(pattern.SceneObject.Parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = pattern.Transform.LocalScale;
        copy.Transform.LocalRotation = Quaternion.Identity;
        return copy.GetComponent<UiSprite>()!;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
