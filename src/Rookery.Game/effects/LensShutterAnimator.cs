/*
 * Plays a shutter's closing and opening as one routine, Run, which Play starts itself and
 * PlayRoutine hands to the caller. Run makes the shutter if it has no blades yet, then sets Iris
 * once per frame from m_DeltaTime. That clock and m_Callback are fields shared by all plays, so
 * what they hold when a play begins affects it.
 */
using System.Collections;
using System.Numerics;
using Rookery.Engine.App;
using Rookery.Engine.Scene;

namespace Rookery.Game.Effects;

/// <summary>Drives a lens shutter: it closes, holds, opens again and reports the end.</summary>
public sealed class LensShutterAnimator : Component
{
    public const string TemplatePath = "Prefab/LensShutterUseAnimator";

    /// <summary>The closing part plays its sound from this iris on.</summary>
    public const float SoundIris = 0.85f;

    public LensShutter? m_Shutter;
    public float m_InDuration = 0.35f;
    public float m_WaitDuration = 0.05f;
    public float m_OutDuration = 0.5f;
    public string m_SeName = "";
    public Action? m_Callback;
    /// <summary>
    /// Seconds into the current phase. Closing starts from the value found here, opening from 0.
    /// </summary>
    public float m_DeltaTime;

    public int Depth
    {
        get => m_Shutter?.Depth ?? 0;
        set
        {
            if (m_Shutter != null) m_Shutter.Depth = value;
        }
    }

    public float Iris
    {
        get => m_Shutter?.Iris ?? 0f;
        set
        {
            if (m_Shutter != null) m_Shutter.Iris = value;
        }
    }

    public Vector2 RadiusRange
    {
        get => m_Shutter?.RadiusRange ?? default;
        set
        {
            if (m_Shutter != null) m_Shutter.RadiusRange = value;
        }
    }

    public static LensShutterAnimator Create(SceneObject? parent) => LensShutter.Place<LensShutterAnimator>(TemplatePath, parent);

    public void Remake(int sheets) => m_Shutter?.Remake(sheets);

    /// <summary>
    /// Passes the current count on, which picks the overload that keeps the iris.
    /// </summary>
    public void Remake()
    {
        if (m_Shutter != null) m_Shutter.Remake(m_Shutter.Seets);
    }

    public void CheckSheet()
    {
        if (m_Shutter is { IsCreated: false }) Remake();
    }

    public void Play(bool playSE, Action? callback) => Play(m_InDuration, m_WaitDuration, m_OutDuration, playSE, callback);

    public void Play(float inDuration, float waitDuration, float outDuration, bool playSE, Action? callback)
    {
        m_Callback = callback;
        StartRoutine(Run(inDuration, waitDuration, outDuration, playSE));
    }

    /// <summary>The play as a routine the caller starts and waits for; no callback.</summary>
    public IEnumerator PlayRoutine(bool playSE)
    {
        // Drops a callback left by an earlier Play, which Run would otherwise invoke at the end.
        m_Callback = null;
        return Run(m_InDuration, m_WaitDuration, m_OutDuration, playSE);
    }

    /// <summary>Sets the iris and moves the closing's clock with it, so the next play starts part-way.</summary>
    public void ChangeStartIris(float value)
    {
        Iris = Math.Clamp(value, 0f, 1f);
        // With m_InDuration 0.35 and iris 0.4 the clock becomes 0.14, and closing resumes at 0.14
        // / 0.35 = 0.4. At iris 1 the closing loop is skipped.
        m_DeltaTime = m_InDuration * Iris;
    }

    public bool PlaySE()
    {
        if (string.IsNullOrEmpty(m_SeName)) return false;
        try
        {
            AudioManager.Instance.PlaySe(m_SeName);
            return true;
        }
        catch (ArgumentException e)
        {
            Log.Error(e.Message);
            return false;
        }
    }

    public void TestPlay() => Play(false, null);

    private IEnumerator Run(float inDuration, float waitDuration, float outDuration, bool playSE)
    {
        CheckSheet();
        // A zero duration skips the loop, so the division is never reached with 0.
        while (m_DeltaTime < inDuration)
        {
            Iris = m_DeltaTime / inDuration;
            if (playSE && Iris >= SoundIris) PlaySE();
            yield return null;
            m_DeltaTime += World.Time.DeltaTime;
        }
        // The loop stops short of the full duration, so the closed state is set here.
        Iris = 1f;
        if (waitDuration > 0f) yield return Engine.Routines.Wait.Seconds(waitDuration);
        m_DeltaTime = 0f;
        // The <= gives an outDuration of 0 one pass, which is why the division below is guarded.
        while (m_DeltaTime <= outDuration)
        {
            Iris = outDuration > 0f ? 1f - m_DeltaTime / outDuration : 0f;
            yield return null;
            m_DeltaTime += World.Time.DeltaTime;
        }
        Iris = 0f;
        yield return null;
        // Cleared before the call so that a callback which starts another Play keeps the one it
        // sets.
        var callback = m_Callback;
        m_Callback = null;
        callback?.Invoke();
        m_DeltaTime = 0f;
    }
}
