/*
 * Lists and looks up addresses in the asset table of the catalog it was made with.
 */
namespace Engine.Content;

/// <summary>The addresses of one catalog.</summary>
public sealed class ResourceLocator
{
    private readonly Catalog _catalog;

    internal ResourceLocator(Catalog catalog) => _catalog = catalog;

    public IReadOnlyCollection<string> Keys => _catalog.Assets.Keys;

    public bool Contains(string key) => _catalog.Assets.ContainsKey(key);
}
