using System.Globalization;

namespace Tests;

/// <summary>What the long checks share. They carry the trait, and only <c>scripts/soak</c> runs them.</summary>
internal static class Soak
{
    public const string Trait = "Category";
    public const string Name = "Soak";

    public static int Seed => FromEnvironment("SOAK_SEED", 1);

    public static int Inputs => FromEnvironment("SOAK_INPUTS", 10_000);

    public static int Kills => FromEnvironment("SOAK_KILLS", 200);

    /// <summary>A path at which to keep what shows a fault.</summary>
    public static string Evidence(string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "soak")).FullName, name);

    private static int FromEnvironment(string name, int usual) =>
        Environment.GetEnvironmentVariable(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : usual;
}
