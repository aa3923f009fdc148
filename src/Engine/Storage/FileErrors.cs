namespace Engine;

public static class FileErrors
{
    /// <summary>Whether the file system refused: a missing file, a full disk, no permission.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
