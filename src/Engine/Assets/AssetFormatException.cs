namespace Engine;

/// <summary>An asset file is refused. The message names the file and the place in it.</summary>
public sealed class AssetFormatException(string file, string place, string problem, Exception? cause = null)
    : Exception(place.Length == 0 ? $"{file}: {problem}" : $"{file}, at {place}: {problem}", cause);
