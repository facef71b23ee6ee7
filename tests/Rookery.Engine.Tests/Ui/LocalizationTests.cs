/*
 * Checks how a world's language reaches labels and components, how missing keys and unknown
 * languages are reported, and which lines a full log buffer keeps. MakeWorld loads one key in two
 * languages and starts in English; the tests then set Language and read the labels, callbacks or
 * log. Localization belongs to the world, so a switch in one test cannot reach another.
 */
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui;

public sealed class LocalizationTests
{
    /// <summary>
    /// Both tables hold only "hello", so a switch shows up as a different text and other keys count
    /// as missing.
    /// </summary>
    private static World MakeWorld()
    {
        var world = new World();
        world.Localization.Load(Localization.English, new Dictionary<string, string> { ["hello"] = "Hello" });
        world.Localization.Load(Localization.Japanese, new Dictionary<string, string> { ["hello"] = "こんにちは" });
        world.Localization.Language = Localization.English;
        return world;
    }

    private sealed class LocalizeCounter : Component
    {
        public int Count;

        /// <summary>
        /// This is no override: the engine finds it by its name, so renaming it would leave Count
        /// at 0.
        /// </summary>
        public void OnLocalize() => Count++;
    }

    [Fact]
    public void Changing_the_language_updates_keyed_labels_and_tells_active_trees()
    {
        var world = MakeWorld();
        var root = new SceneObject(world, "root");
        var label = new SceneObject(world, "label", root).AddComponent<UiLabel>();
        label.Key = "hello";
        var counter = new SceneObject(world, "c", root).AddComponent<LocalizeCounter>();
        var hidden = new SceneObject(world, "hidden");
        var hiddenLabel = new SceneObject(world, "hl", hidden).AddComponent<UiLabel>();
        hiddenLabel.Key = "hello";
        var hiddenCounter = hidden.AddComponent<LocalizeCounter>();
        // Deactivated after its key is set, so this tree has to catch up with a switch made while
        // it was hidden.
        hidden.SetActive(false);
        string? raised = null;
        world.Localization.LanguageChanged += l => raised = l;

        Assert.Equal("Hello", label.Text);
        world.Localization.Language = Localization.Japanese;

        Assert.Equal("こんにちは", label.Text);
        Assert.Equal(Localization.Japanese, raised);
        Assert.Equal(1, counter.Count);
        // The hidden tree is not told of the change, yet its label shows the new language once it
        // is active again.
        Assert.Equal(0, hiddenCounter.Count);
        hidden.SetActive(true);
        Assert.Equal("こんにちは", hiddenLabel.Text);

        // Setting the current language again is no change, so the counter stays at 1.
        world.Localization.Language = Localization.Japanese;
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void Writing_a_text_drops_the_key()
    {
        var world = MakeWorld();
        var label = new SceneObject(world, "label").AddComponent<UiLabel>();
        label.Key = "hello";
        // Writing Text clears Key, so the later switch has nothing to look up and leaves "3 s"
        // alone.
        label.Text = "3 s";
        world.Localization.Language = Localization.Japanese;
        Assert.Equal("3 s", label.Text);
        Assert.Null(label.Key);
    }

    [Fact]
    public void A_missing_key_gives_the_key_and_is_logged_once()
    {
        var world = MakeWorld();
        var loc = world.Localization;
        // Measured as a baseline, so lines logged during setup do not matter.
        int before = world.LogBuffer.Count;

        Assert.Equal("nope", loc.Get("nope"));
        Assert.Equal("nope", loc.Get("nope"));
        Assert.False(loc.Exists("nope"));
        Assert.True(loc.Exists("hello"));
        // Two Get calls and an Exists call on the same missing key add one line between them.
        Assert.Equal(before + 1, world.LogBuffer.Count);
        Assert.Contains("nope", world.LogBuffer.Snapshot()[^1].Text);
        Assert.Equal(LogLevel.Warning, world.LogBuffer.Snapshot()[^1].Level);
    }

    [Fact]
    public void An_unknown_language_is_a_clear_error()
    {
        var world = MakeWorld();
        var e = Assert.Throws<ArgumentException>(() => world.Localization.Language = "Klingon");
        Assert.Contains("Klingon", e.Message);
        // The failed assignment leaves the previous language in place.
        Assert.Equal(Localization.English, world.Localization.Language);
    }

    [Fact]
    public void The_log_buffer_keeps_the_latest_lines()
    {
        var buffer = new LogBuffer(3);
        // Five lines go into a buffer of three, so "0" and "1" are pushed out and the snapshot
        // runs from oldest to newest.
        for (int i = 0; i < 5; i++) buffer.Add(new LogLine(LogLevel.Info, i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(["2", "3", "4"], buffer.Snapshot().Select(l => l.Text));
    }
}
