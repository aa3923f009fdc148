using System.Runtime.CompilerServices;
using System.Text;
using Xunit.Abstractions;

namespace Tests;

/// <summary>Feeds a parser damaged inputs. It may take or refuse each, but not fail otherwise, or hang.</summary>
[Trait(Soak.Trait, Soak.Name)]
public abstract class DamageTests(ITestOutputHelper output)
{
    private protected static byte[][] Texts(params string[] texts) => Array.ConvertAll(texts, Encoding.UTF8.GetBytes);

    /// <param name="folder">In the repository.</param>
    private protected static byte[][] JsonFiles(string folder) =>
        [.. Directory.GetFiles(Path.Combine(Repository.Root, folder), "*.json").Order().Select(File.ReadAllBytes)];

    private protected static string AsText(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>False when the reader refuses with its own kind of exception, which must say something.</summary>
    private protected static bool Takes<TRefusal>(Action read)
        where TRefusal : Exception
    {
        try
        {
            read();
            return true;
        }
        catch (TRefusal refusal)
        {
            Assert.NotEmpty(refusal.Message);
            return false;
        }
    }

    /// <summary>The warnings and errors that it logs. An exception that only the loop caught is a failure.</summary>
    private protected static List<string> ComplaintsOf(Action act)
    {
        List<string> complaints = [];
        var log = App.Current.Log;
        log.Written += Note;
        try
        {
            act();
        }
        finally
        {
            log.Written -= Note;
        }

        if (complaints.Find(complaint => complaint.Contains("\n   at ")) is { } escaped)
        {
            Assert.Fail(escaped);
        }

        return complaints;

        void Note(LogEntry entry)
        {
            if (entry.Level is LogLevel.Warning or LogLevel.Error)
            {
                complaints.Add(entry.Message);
            }
        }
    }

    /// <param name="samples">Whole inputs, all of which must be taken.</param>
    /// <param name="takes">Feeds one input; false when it was refused.</param>
    /// <param name="name">Of the report's line and the files of evidence.</param>
    private protected void Feed(
        IReadOnlyList<byte[]> samples, Func<byte[], bool> takes, [CallerMemberName] string name = "")
    {
        Assert.All(samples, sample => Assert.True(takes(sample), "A whole sample is refused."));

        // A hang or a stack overflow ends the process, so each input is on the disk while it is fed.
        var current = Soak.Evidence($"{name}.current");
        using var watchdog = new Timer(_ => Environment.FailFast($"Hung on the input in {current}."));
        var mutator = new Mutator(Soak.Seed);
        Dictionary<string, string> faults = [];
        var (taken, refused) = (0, 0);
        for (var number = 0; number < Soak.Inputs; number++)
        {
            var input = mutator.Damage(samples);
            File.WriteAllBytes(current, input);
            watchdog.Change(Eventually.Patience, Timeout.InfiniteTimeSpan);
            try
            {
                _ = takes(input) ? taken++ : refused++;
            }
            catch (Exception fault)
            {
                var place = fault.ToString().Split('\n').FirstOrDefault(line => line.Contains(":line "), "");
                if (faults.TryAdd(place, $"{name}.{number}: {fault}"))
                {
                    File.WriteAllBytes(Soak.Evidence($"{name}.{number}"), input);
                }
            }
        }

        File.Delete(current);
        output.WriteLine($"{name}: {taken} taken, {refused} refused, {Soak.Inputs - taken - refused} faults");
        Assert.True(faults.Count == 0, "The inputs are in artifacts/soak.\n" + string.Join("\n\n", faults.Values));
    }
}
