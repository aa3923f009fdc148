namespace Qorm;

public static class FileUtil
{
    /// <summary>Empties a folder and keeps it. A missing folder is ignored.</summary>
    public static void ClearDirectory(string path)
    {
        if (Directory.Exists(path))
        {
            Array.ForEach(Directory.GetFiles(path), File.Delete);
            Array.ForEach(Directory.GetDirectories(path), folder => Directory.Delete(folder, recursive: true));
        }
    }

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>Creates or replaces a file, in a folder that must exist.</summary>
    public static void WriteFile(string writePath, byte[] data)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(writePath));
        if (!Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException($"There is no folder {folder}.");
        }

        AtomicFile.Write(writePath, data);
    }
}
