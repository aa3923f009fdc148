/*
 * Turns a class name from a file into a type by searching the app's assemblies. Each assembly's
 * nameable classes are indexed by short name on first use and kept, in a concurrent map because
 * Prepare may run on another thread.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Finds the component and data asset classes that files name, by short or by full name.</summary>
internal static class TypeNames
{
    private static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> ByShortName = [];

    /// <summary>Lists an assembly's classes ahead of need. Any thread.</summary>
    public static void Prepare(Assembly assembly) => ClassesOf(assembly);

    public static Type Resolve(JsonPlace place)
    {
        var name = place.Text;
        // "Game.Score" is looked up under "Score" and then kept only if the full name matches.
        // Plain "Score" accepts each class of that name, and more than one is refused as
        // ambiguous.
        var shortName = name[(name.LastIndexOf('.') + 1)..];
        var found = App.Current.Assemblies
            .SelectMany(assembly => ClassesOf(assembly)[shortName])
            .Where(type => name == shortName || type.FullName == name);
        return found.ToArray() switch
        {
            [var type] => type,
            [] => throw place.Refuse($"there is no type \"{name}\""),
            _ => throw place.Refuse($"several types are called \"{name}\"; add the namespace"),
        };
    }

    private static ILookup<string, Type> ClassesOf(Assembly assembly) => ByShortName.GetOrAdd(
        assembly, static assembly => assembly.GetExportedTypes().Where(CanBeNamed).ToLookup(type => type.Name));

    private static bool CanBeNamed(Type type) =>
        !type.IsAbstract && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(DataAsset)));
}
