using Rookery.Engine.Scene;

namespace Rookery.Desktop.Hosting;

/// <summary>
/// For the start-up bench: when <see cref="EnvironmentVariable"/> is set, the host writes
/// <see cref="Line"/> to its output as soon as the first frame of the title has been shown, and then
/// quits the ordinary way, so the bench times the start and not the exit.
/// </summary>
public sealed class FirstTitleFrameMark
{
    public const string EnvironmentVariable = "ROOKERY_MARK_FIRST_TITLE_FRAME";
    public const string Line = "first title frame shown";

    private readonly World _world;
    private readonly TextWriter _output;
    private readonly Action _showFrame;

    private FirstTitleFrameMark(World world, TextWriter output, Action showFrame)
    {
        _world = world;
        _output = output;
        _showFrame = showFrame;
    }

    /// <summary>The mark when the environment asks for it, otherwise null.</summary>
    /// <param name="showFrame">Puts the presented frame on the screen now (the host would at the next frame).</param>
    public static FirstTitleFrameMark? FromEnvironment(IFrameDriver driver, TextWriter output, Action showFrame) =>
        driver is WorldFrameDriver game && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable))
            ? new FirstTitleFrameMark(game.World, output, showFrame)
            : null;

    /// <summary>True once the mark has been written; the host then ends its loop.</summary>
    public bool Written { get; private set; }

    /// <summary>Told after each frame is presented.</summary>
    public void FramePresented()
    {
        if (Written || _world.GetScene((int)GameSceneManager.Scenes.Title) == null) return;
        _showFrame();
        Written = true;
        _output.WriteLine(Line);
        _output.Flush();
    }
}
