using System.Globalization;
using System.Text;
using Rookery.Engine.Scene;

namespace Rookery.Game.Screens.Result;

/// <summary>
/// A number that rolls in like a slot-machine reel: the digits settle from the right, one every
/// <see cref="m_CountTimePerDigit"/> seconds, while the place to their left spins through random
/// digits. With <see cref="m_UseCanma"/> the settled digits are grouped by thousands.
/// </summary>
public sealed class Counter : Component
{
    public enum CountState
    {
        Stop = 0,
        Counting = 1,
        Pause = 2,
    }

    public float m_CountTimePerDigit;
    public string m_CountTarget = "0";
    public bool m_UseCanma;
    public CountState m_CountState;
    public Action? countFinishedCallback;

    /// <summary>Seconds since the last digit settled.</summary>
    public float time;

    /// <summary>How many digits have settled.</summary>
    public int index;

    private StringBuilder m_Value = new();
    private string? _valueText = "";

    /// <summary>Source of the spinning digits.</summary>
    internal Random random { get; set; } = Random.Shared;

    /// <summary>The text shown now.</summary>
    public string value => _valueText ??= m_Value.ToString();

    /// <summary>
    /// Starts rolling towards <paramref name="countTarget"/>. A target of 0 shows "0" and calls back
    /// at once; a paused count resumes where it stood.
    /// </summary>
    public void StartCount(float countTimePerDigit, int countTarget, Action? countFinishedcallback)
    {
        if (countTarget == 0)
        {
            m_Value.Append('0');
            Changed();
            m_CountTarget = "0";
            countFinishedcallback?.Invoke();
            return;
        }
        if (m_CountState == CountState.Stop)
        {
            m_CountTimePerDigit = countTimePerDigit;
            m_CountTarget = countTarget.ToString(CultureInfo.InvariantCulture);
            countFinishedCallback = countFinishedcallback;
            m_Value.Clear();
            Changed();
            time = 0f;
            index = 0;
        }
        m_CountState = CountState.Counting;
    }

    public void StopCount() => m_CountState = CountState.Stop;

    public void PauseCount() => m_CountState = CountState.Pause;

    public void ResetCount()
    {
        m_Value.Clear();
        Changed();
        index = 0;
    }

    /// <summary>Shows the whole target at once (grouped when commas are on); state and callback stay.</summary>
    public void ForceFinish()
    {
        m_Value.Clear();
        m_Value.Append(Grouped(m_CountTarget, m_UseCanma));
        Changed();
    }

    /// <summary>The digits with a "," before every group of three from the right when <paramref name="comma"/> is on.</summary>
    public static string Grouped(string digits, bool comma)
    {
        if (!comma) return digits;
        var text = new StringBuilder(digits.Length + digits.Length / 3);
        for (int i = 0; i < digits.Length; i++)
        {
            int fromRight = digits.Length - i;
            if (i > 0 && fromRight % 3 == 0) text.Append(',');
            text.Append(digits[i]);
        }
        return text.ToString();
    }

    protected override void Update()
    {
        if (m_CountState != CountState.Counting) return;
        Step(World.Time.DeltaTime);
    }

    /// <summary>One frame of rolling.</summary>
    internal void Step(float deltaTime)
    {
        char spin = (char)('0' + random.Next(10));
        if (m_Value.Length == 0) m_Value.Insert(0, spin);
        else m_Value[0] = spin;
        Changed();

        time += deltaTime;
        if (time <= m_CountTimePerDigit) return;

        // A digit settles; only then is the count checked and a new place opened on the left.
        m_Value[0] = m_CountTarget[m_CountTarget.Length - 1 - index];
        time = 0f;
        index++;
        if (index >= m_CountTarget.Length)
        {
            m_CountState = CountState.Stop;
            countFinishedCallback?.Invoke();
            return;
        }
        if (m_UseCanma && m_Value.Length % 4 == 3) m_Value.Insert(0, ',');
        m_Value.Insert(0, '0');
    }

    protected override void OnCloned(Component source)
    {
        m_Value = new StringBuilder(((Counter)source).value);
        _valueText = null;
    }

    private void Changed() => _valueText = null;
}
