/*
 * Tests that web addresses are read from a file in the data folder, and that the desktop's
 * services are registered with them. The first test feeds file texts to WebAddressFile.Load and
 * compares the whole result. The second builds a real platform on a temporary folder and looks at
 * what the world hands out after registration.
 */
using Rookery.Desktop.Hosting;
using Rookery.Desktop.Platform;
using Rookery.Engine.App;
using Rookery.Engine.Scene;
using Rookery.Engine.Services;
using Rookery.Game.Framework;

namespace Rookery.Desktop.Tests.Platform;

public sealed class WebAddressFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no address file is left over from another
    /// row.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("rookery-addresses-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Text that is not JSON, or whose root is not an object, gives the defaults. Comments and
    /// trailing commas are accepted. Entries are judged one by one: in the last row four are
    /// refused and social_share_page is still taken.
    /// </summary>
    public static TheoryData<string?, WebAddresses> Files => new()
    {
        // No file: the game's pages are not available, the share pages are the public ones.
        { null, new WebAddresses() },
        { "not json", new WebAddresses() },
        { "[1, 2]", new WebAddresses() },
        {
            """
            {
              "store_page": "https://store.example/rookery",   // notes as in the README
              "review_page": "https://store.example/rookery/review",
              "home_page": "https://maker.example/",
            }
            """,
            new WebAddresses("https://store.example/rookery", "https://store.example/rookery/review", "https://maker.example/")
        },
        {
            // Only well-formed https is taken; the rest stays unset, and a bad share page keeps the public one.
            """{ "store_page": "http://store.example/", "review_page": "file:///etc/passwd", "home_page": 7, "message_share_page": "javascript:alert(1)", "social_share_page": "https://share.example/s" }""",
            new WebAddresses(SocialSharePage: "https://share.example/s")
        },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_addresses_come_from_the_data_folder_and_only_https_counts(string? text, WebAddresses expected)
    {
        // A null row writes nothing, which is the missing-file case.
        if (text != null) File.WriteAllText(WebAddressFile.PathIn(_dir), text);
        Assert.Equal(expected, WebAddressFile.Load(_dir, TextWriter.Null));
    }

    [Fact]
    public void The_desktop_hands_the_game_its_addresses_a_gallery_under_the_data_dir_and_its_stand_ins()
    {
        var paths = DesktopPaths.Resolve(_dir, _ => null, "/home/p");
        var platform = new DesktopPlatform(paths, "English", "1.0.0", new DesktopPlatformTests.FakeStarter(true, 0), () => true);
        // The directories must exist before the address file can be written, and the file must be
        // there before registration, which loads it. A directory that cannot be made fails the
        // test with its message.
        platform.CreateDirectories(message => Assert.Fail(message));
        File.WriteAllText(WebAddressFile.PathIn(platform.PersistentDataPath), """{ "home_page": "https://maker.example/" }""");
        var world = new World(new WorldServices { Platform = platform });

        GameComposition.RegisterDesktopServices(world, platform);

        Assert.Equal("https://maker.example/", world.Services.Settings.Addresses.HomePage);
        var gallery = Assert.IsType<FolderGallery>(world.GetService<IMediaGallery>());
        // The data folder override also moves the pictures, so the gallery stays inside the
        // temporary folder.
        Assert.Equal(Path.Combine(_dir, "pictures"), gallery.Folder);
        Assert.IsType<DesktopReview>(world.GetService<Rookery.Game.Screens.Capture.IReview>());
        Assert.IsType<WebShare>(world.GetService<Rookery.Game.Screens.Capture.IShare>());
        Assert.IsType<Rookery.Desktop.Ranking.LocalLeaderboard>(world.GetService<IGamesService>());
        Assert.IsType<DesktopPermissions>(world.GetService<IPermissionService>());
        Assert.IsType<Rookery.Desktop.Ads.DesktopAdNetworkClient>(world.GetService<IAdNetworkClient>());
    }
}
