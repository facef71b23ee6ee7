using Rookery.Engine.Services;

namespace Rookery.Desktop.Platform;

/// <summary>
/// A gallery that is one folder: pictures are copied in, never over one already there. A picture
/// already there with the same name and bytes is not copied twice (a saved picture shared later).
/// </summary>
public sealed class FolderGallery : IMediaGallery
{
    public FolderGallery(string folder) => Folder = folder;

    public string Folder { get; }

    public string Add(string path)
    {
        Directory.CreateDirectory(Folder);
        string name = Path.GetFileNameWithoutExtension(path);
        string extension = Path.GetExtension(path);
        for (int n = 0; ; n++)
        {
            string target = Path.Combine(Folder, n == 0 ? name + extension : $"{name}-{n}{extension}");
            if (File.Exists(target))
            {
                if (SameBytes(path, target)) return target;
                continue;
            }
            try
            {
                File.Copy(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target))
            {
                // Another copy took the name between the look and the copy: try the next one.
            }
        }
    }

    private static bool SameBytes(string a, string b) =>
        new FileInfo(a).Length == new FileInfo(b).Length && File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));
}
