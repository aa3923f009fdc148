namespace Qorm.ThreadStorage;

/// <summary>The file operations that a save is made of. The process may die between any two.</summary>
internal class SaveDisk
{
    /// <summary>Makes a new file, and its folder if need be. The bytes are on the disk when it returns.</summary>
    public virtual void Create(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public virtual void Delete(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);
}
