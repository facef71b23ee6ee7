namespace Rookery.Desktop.Hosting;

/// <summary>
/// For the start-up bench: when <see cref="EnvironmentVariable"/> is set, the host writes
/// <see cref="Line"/> to its output as soon as the first frame showing any of the title has been shown,
/// then <see cref="FullyShownLine"/> once the title's fade-in has ended and nothing covers it, and then
/// quits the ordinary way, so the bench times the start and not the exit.
/// </summary>
public sealed class FirstTitleFrameMark
{
    public const string EnvironmentVariable = "ROOKERY_MARK_FIRST_TITLE_FRAME";
    public const string Line = "first title frame shown";
    public const string FullyShownLine = "title fully shown";

    private readonly TextWriter _output;
    private readonly Action _showFrame;
    private bool _firstWritten;

    private FirstTitleFrameMark(TextWriter output, Action showFrame)
    {
        _output = output;
        _showFrame = showFrame;
    }

    /// <summary>The mark when the environment asks for it, otherwise null.</summary>
    /// <param name="showFrame">Puts the presented frame on the screen now (the host would at the next frame).</param>
    public static FirstTitleFrameMark? FromEnvironment(IFrameDriver driver, TextWriter output, Action showFrame) =>
        driver is WorldFrameDriver && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable))
            ? new FirstTitleFrameMark(output, showFrame)
            : null;

    /// <summary>True once the title has been marked fully shown; the host then ends its loop.</summary>
    public bool Written { get; private set; }

    /// <summary>Told after each frame is presented.</summary>
    public void FramePresented()
    {
        if (Written || TitleSceneManager.ExistingInstance is not { isCurrentScene: true }) return;
        // The title becomes current under the boot's black cover, and is first seen as that lifts.
        var fader = UiFader.ExistingInstance;
        float cover = fader?.m_FadeSprite?.Alpha ?? 0f;
        if (!_firstWritten && cover < 1f) Write(Line);
        if (_firstWritten && cover == 0f && !UiFader.isFading && fader?.m_Loading?.isShowLoading != true)
        {
            Write(FullyShownLine);
            Written = true;
        }
    }

    private void Write(string line)
    {
        _showFrame();
        _firstWritten = true;
        _output.WriteLine(line);
        _output.Flush();
    }
}
