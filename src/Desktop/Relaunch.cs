using System.ComponentModel;
using System.Diagnostics;

namespace Desktop;

internal static class Relaunch
{
    /// <summary>Starts the game again as it was started this time. The data folder must be free by now.</summary>
    /// <exception cref="StartupException">The system refused.</exception>
    public static void Start(string[] args)
    {
        var (program, assembly) = (Environment.ProcessPath!, typeof(Relaunch).Assembly.Location);
        var isRunByDotnet = Path.GetFileNameWithoutExtension(program) == "dotnet";
        try
        {
            Process.Start(program, isRunByDotnet ? [assembly, .. args] : args).Dispose();
        }
        catch (Win32Exception error)
        {
            throw new StartupException(
                $"The game could not restart itself, so start it again by hand: {error.Message}", error);
        }
    }
}
