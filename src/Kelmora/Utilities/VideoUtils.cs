namespace Kelmora;

public static class VideoUtils
{
    /// <summary>
    /// Gives the path of "<paramref name="name"/>.mp4" in the data folder, for a video player to open. The asset is
    /// written there unless the file exists, so a changed video needs a new name.
    /// </summary>
    /// <exception cref="ArgumentException">The name would leave the data folder.</exception>
    [ScriptApi]
    public static string Transform(TextAsset asset, string name)
    {
        var folder = App.Current.DataPath;
        var path = Path.GetFullPath(name + ".mp4", folder);
        if (!path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The video name \"{name}\" would leave the data folder.", nameof(name));
        }

        if (!File.Exists(path))
        {
            AtomicFile.Write(path, asset.Bytes);
        }

        return path;
    }
}
