/*
 * Holds what is to be shared; each part is optional and null when left out.
 */
namespace Platform;

public sealed record ShareRequest(string? Link = null, string? FilePath = null, string? Text = null);
