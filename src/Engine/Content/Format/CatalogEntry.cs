namespace Engine.Content;

/// <summary>Where an asset lies. Bundles are given by their place in the catalog's list.</summary>
/// <param name="Bundle">The bundle that holds it.</param>
/// <param name="Offset">Where in that bundle it begins.</param>
/// <param name="Length">Its size in bytes.</param>
/// <param name="Needs">The other bundles that hold what it names, directly or not.</param>
internal readonly record struct CatalogEntry(int Bundle, int Offset, int Length, int[] Needs);
