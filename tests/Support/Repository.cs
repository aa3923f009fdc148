namespace Tests;

internal static class Repository
{
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    /// <summary>The built game, which building the tests has brought up to date.</summary>
    public static string AppFolder { get; } = Path.Combine(Root, "artifacts", "app");

    private static string FindRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Kelmora.slnx")) ? folder : FindRoot(Path.GetDirectoryName(folder)!);
}
