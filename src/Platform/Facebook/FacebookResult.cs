namespace Platform;

/// <summary>How a login or a Graph request ended.</summary>
/// <param name="RawResult">The reply as it came.</param>
/// <param name="Error">Null or empty unless it failed.</param>
/// <param name="Cancelled">Whether the player backed out.</param>
public sealed record FacebookResult(string RawResult, string? Error = null, bool Cancelled = false);
