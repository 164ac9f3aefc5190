using System.Globalization;

namespace Showcase.Platform.Photos;

/// <summary>Where photos go: the data directory's photos/ folder, named by the UTC time they were taken.</summary>
public static class PhotoFiles
{
    public const string FolderName = "photos";

    public static string Folder(string dataDirectory) => Path.Combine(dataDirectory, FolderName);

    /// <summary>
    /// A path in <paramref name="folder"/> that no file holds yet: photo-YYYYMMDD-HHMMSS-mmm.png for
    /// the time given (taken as UTC), with -2, -3 … added when two photos share a millisecond.
    /// </summary>
    public static string NewPath(string folder, DateTime utc)
    {
        string stem = "photo-" + utc.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png");
        return path;
    }
}
