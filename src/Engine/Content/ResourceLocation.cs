namespace Engine.Content;

/// <param name="InternalId">The address of a content file.</param>
public sealed record ResourceLocation(string InternalId);
