/*
 * Parses the command line and runs the command it names. BuildException and file errors pass up
 * through the command to Main, which prints one line and returns 1; other exceptions are not
 * caught here.
 */
using System.CommandLine;

namespace ContentBuilder;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Turns content sources into what the game loads")
        {
            FolderCommand("assets", "Builds the resources that go into the app", BuiltInAssets.Build),
            FolderCommand("creatives", "Builds the sample house ad's creatives", SampleCreatives.Build),
            ContentCommand.Create(),
        };
        try
        {
            // With the library's own handler on, exceptions would be dealt with inside Invoke and
            // never reach the catch below.
            return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is BuildException || error.IsFileError())
        {
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }
    }

    private static Command FolderCommand(string name, string description, Action<string, string> build)
    {
        var source = new Argument<string>("SOURCE");
        var output = new Argument<string>("OUT");
        var command = new Command(name, description) { source, output };
        // Runs only once Invoke has picked this command; the argument objects are the keys to
        // their parsed values.
        command.SetAction(parsed => build(parsed.GetRequiredValue(source), parsed.GetRequiredValue(output)));
        return command;
    }
}
