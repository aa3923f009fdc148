namespace Engine;

/// <summary>The persistent data folder, held for one app. The system lets go of it however the process ends.</summary>
internal sealed class DataFolder(string path, FileStream claim) : IDisposable
{
    public string Path => path;

    public static DataFolder Claim(string path)
    {
        string lockPath;
        try
        {
            path = Directory.CreateDirectory(path).FullName.TrimEnd(System.IO.Path.DirectorySeparatorChar);
            lockPath = System.IO.Path.Combine(path, ".lock");
            if (!File.Exists(lockPath))
            {
                File.WriteAllBytes(lockPath, []);
            }
        }
        catch (Exception error) when (error.IsFileError() || error is ArgumentException)
        {
            throw Unwritable(path, error);
        }

        try
        {
            return new DataFolder(path, new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (UnauthorizedAccessException error)
        {
            throw Unwritable(path, error);
        }
        catch (IOException error)
        {
            throw new StartupException(
                $"Another running game holds the data folder {path}: close it, or choose another folder with --data.",
                error);
        }
    }

    /// <summary>Begins <c>game.log</c> anew, unbuffered so that a crash loses none of it.</summary>
    public Stream CreateLog()
    {
        try
        {
            var log = System.IO.Path.Combine(path, "game.log");
            return new FileStream(log, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Dispose();
            throw Unwritable(path, error);
        }
    }

    public void Dispose() => claim.Dispose();

    private static StartupException Unwritable(string path, Exception cause) =>
        new($"Can't write to the data folder {path}: make it writable, or choose another folder with --data.", cause);
}
