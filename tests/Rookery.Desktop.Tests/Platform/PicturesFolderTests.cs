/*
 * Checks where the gallery folder lands, with the variable lookup and the user-dirs.dirs text both
 * passed in.
 */
using Rookery.Desktop.Platform;

namespace Rookery.Desktop.Tests.Platform;

public sealed class PicturesFolderTests
{
    /// <summary>
    /// $HOME in the file's line is expanded. A relative path is refused from either source and
    /// gives Pictures under the home folder.
    /// </summary>
    public static TheoryData<string?, string?, string> Cases => new()
    {
        // $XDG_PICTURES_DIR, user-dirs.dirs line → the game's gallery folder.
        { "/srv/pics", null, "/srv/pics/Rookery" },
        { null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/p/Bilder/Rookery" },
        { null, "XDG_PICTURES_DIR=\"/data/photos\"", "/data/photos/Rookery" },
        { "relative/pics", null, "/home/p/Pictures/Rookery" },
        { null, "XDG_PICTURES_DIR=\"../../etc\"", "/home/p/Pictures/Rookery" },
        { null, null, "/home/p/Pictures/Rookery" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_gallery_folder_follows_the_xdg_pictures_folder(string? variable, string? userDirs, string expected)
    {
        // The last argument replaces reading the file: it ignores the path and returns the row's
        // text, or null for none.
        string folder = PicturesFolder.Resolve(
            name => name == "XDG_PICTURES_DIR" ? variable : null, "/home/p", _ => userDirs);
        Assert.Equal(expected, folder);
    }
}
