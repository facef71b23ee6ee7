using Rookery.Content.Art;
using Rookery.Engine.Rendering;
using Rookery.Game.Scenes;
using Rookery.Game.Tests.Scenes;
using Rookery.Game.Ui.Texts;
using SceneIndex = GameSceneManager.Scenes;

namespace Rookery.Game.Tests.Perf;

/// <summary>
/// The host prepares <see cref="FirstScreensArt"/> on workers while the window opens: the list must be
/// exactly what a start draws up to the title's first frame, or the main thread paints and rasterises
/// between frames again (something missing) or the workers do work nobody waits for (something extra).
/// </summary>
[Collection("World")]
public sealed class FirstScreensArtTests
{
    [Fact]
    public void The_first_screens_list_holds_every_atlas_and_font_size_a_start_draws_up_to_the_first_title_frame_and_no_more()
    {
        using var library = ArtLibrary.CreateDefault(cacheDirectory: null, GameTexts.ReadAll().Values.SelectMany(t => t.Values));
        var art = new RecordingArt(library);
        using var game = new GameWorld(art: art);
        game.Start();
        game.StepUntil(() => game.World.GetScene((int)SceneIndex.Title) != null);

        Assert.Equal(FirstScreensArt.Atlases.Order(), art.Atlases.Order());
        Assert.Equal(FirstScreensArt.FontSizes, art.FontSizes);
    }

    /// <summary>Passes every request on, writing down each atlas and font size the first time it is asked for.</summary>
    private sealed class RecordingArt(IArtLibrary inner) : IArtLibrary
    {
        public List<string> Atlases { get; } = new();
        public List<int> FontSizes { get; } = new();

        public Atlas GetAtlas(string name)
        {
            Note(name);
            return inner.GetAtlas(name);
        }

        public bool TryGetAtlas(string name, out Atlas atlas)
        {
            Note(name);
            return inner.TryGetAtlas(name, out atlas);
        }

        public GlyphFont GetFont(int pixelSize)
        {
            if (!FontSizes.Contains(pixelSize)) FontSizes.Add(pixelSize);
            return inner.GetFont(pixelSize);
        }

        private void Note(string name)
        {
            if (!Atlases.Contains(name)) Atlases.Add(name);
        }
    }
}
