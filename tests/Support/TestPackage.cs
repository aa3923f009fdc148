using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Tests;

/// <summary>
/// Makes logic packages as a developer does: with the C# compiler, against the assemblies of the built game.
/// </summary>
internal static class TestPackage
{
    private const string Usings = """
        global using System;
        global using System.Collections;
        global using System.Collections.Generic;
        global using System.Linq;
        global using System.Threading.Tasks;
        global using Engine;
        global using Kelmora;
        global using Qorm;
        """;

    private static readonly MetadataReference[] References =
    [
        .. Directory.GetFiles(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.*.dll")
            .Where(file => !file.EndsWith(".Native.dll", StringComparison.Ordinal))
            .Concat(new[] { "Kelmora.Engine", "Kelmora.Platform", "Qorm", "Orvix", "Kelmora", "MiniGame" }
                .Select(name => Path.Combine(Repository.AppFolder, name + ".dll")))
            .Select(file => MetadataReference.CreateFromFile(file)),
    ];

    /// <param name="source">May take the namespaces of the engine, the shell and the framework for granted.</param>
    /// <param name="optimize">A Release build, as opposed to a Debug build.</param>
    /// <param name="replacement">Compiled against in place of the game's assembly of the same name, or besides them.</param>
    public static byte[] Compile(string source, bool optimize = true, (string Name, string Source)? replacement = null)
    {
        var references = References.Where(file => Path.GetFileNameWithoutExtension(file.Display) != replacement?.Name);
        if (replacement is var (name, other))
        {
            references = [.. references, MetadataReference.CreateFromImage(Emit(name, [other], optimize, references))];
        }

        return Emit("Hotfix", [Usings, source], optimize, references);
    }

    private static byte[] Emit(string name, string[] sources, bool optimize, IEnumerable<MetadataReference> references)
    {
        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true)
            .WithOptimizationLevel(optimize ? OptimizationLevel.Release : OptimizationLevel.Debug);
        var image = new MemoryStream();
        var trees = sources.Select(text => CSharpSyntaxTree.ParseText(text));
        var result = CSharpCompilation.Create(name, trees, references, options).Emit(image);
        var errors = result.Diagnostics.Where(found => found.Severity == DiagnosticSeverity.Error);
        Assert.True(result.Success, string.Join('\n', errors));
        return image.ToArray();
    }
}
