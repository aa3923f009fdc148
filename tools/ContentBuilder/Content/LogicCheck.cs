using System.Reflection;
using System.Runtime.Loader;
using Engine.Scripting;
using Kelmora;

namespace ContentBuilder;

/// <summary>Refuses a logic package that the game would refuse, with the game's own checks and words.</summary>
internal static class LogicCheck
{
    // The registry of what is offered to the logic is in the executable, whose build comes after this tool's.
    private const string Executable = "Kelmora.Desktop";

    /// <param name="package">The logic package's bytes.</param>
    /// <param name="gameFolder">
    /// The game built from the same sources. What the game has and this tool lacks, its registry of offered members
    /// among them, is taken from there, so that a package meets there what it would meet in the game.
    /// </param>
    public static void Run(byte[] package, string? gameFolder)
    {
        if (gameFolder is null || !File.Exists(Path.Combine(gameFolder, Executable + ".dll")))
        {
            throw new BuildException(
                "Give --game the built game's folder, which scripts/build makes, to check the logic package against.");
        }

        AssemblyLoadContext.Default.Resolving += FindInGame;
        try
        {
            HotfixLoader.CheckPackage(package);
        }
        catch (ScriptPackageException refusal)
        {
            throw new BuildException(refusal.Message, refusal);
        }
        finally
        {
            AssemblyLoadContext.Default.Resolving -= FindInGame;
        }

        Assembly? FindInGame(AssemblyLoadContext context, AssemblyName name) =>
            Path.GetFullPath(Path.Combine(gameFolder, name.Name + ".dll")) is var path && File.Exists(path)
                ? context.LoadFromAssemblyPath(path)
                : null;
    }
}
