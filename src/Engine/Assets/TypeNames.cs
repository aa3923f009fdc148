namespace Engine;

/// <summary>Finds the component and data asset classes that files name, by short or by full name.</summary>
internal static class TypeNames
{
    private static readonly AppLocal<ILookup<string, Type>> ByShortName = new(() => App.Current.Assemblies
        .SelectMany(assembly => assembly.GetExportedTypes())
        .Where(type => !type.IsAbstract && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(DataAsset))))
        .ToLookup(type => type.Name));

    public static Type Resolve(JsonPlace place)
    {
        var name = place.Text;
        var shortName = name[(name.LastIndexOf('.') + 1)..];
        return ByShortName.Value[shortName].Where(type => name == shortName || type.FullName == name).ToArray() switch
        {
            [var type] => type,
            [] => throw place.Refuse($"there is no type \"{name}\""),
            _ => throw place.Refuse($"several types are called \"{name}\"; add the namespace"),
        };
    }
}
