using System.CommandLine;

namespace ContentBuilder;

internal static class Program
{
    private static int Main(string[] args)
    {
        var source = new Argument<string>("SOURCE");
        var output = new Argument<string>("OUT");
        var assets = new Command("assets", "Builds the resources that go into the app") { source, output };
        assets.SetAction(parsed => BuiltInAssets.Build(parsed.GetRequiredValue(source), parsed.GetRequiredValue(output)));
        var creatives = new Command("creatives", "Builds the sample house ad's creatives") { source, output };
        creatives.SetAction(parsed => SampleCreatives.Build(parsed.GetRequiredValue(source), parsed.GetRequiredValue(output)));

        try
        {
            return new RootCommand("Turns content sources into what the game loads") { assets, creatives, ContentCommand.Create() }
                .Parse(args)
                .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is BuildException || error.IsFileError())
        {
            Console.Error.WriteLine($"error: {error.Message}");
            return 1;
        }
    }
}
