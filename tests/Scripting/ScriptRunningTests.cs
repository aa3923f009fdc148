/*
 * Checks how a ScriptDomain runs code: calls by name, async methods, routines, logging and JSON.
 * Script objects that native code has to drive, such as state machines and enumerators, need a
 * registered CrossBindingAdaptor to wrap them. Counting is put around such an adaptor to show how
 * often one is created. Tests that leave out a registration show the error that results.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Engine.Scripting;
using Kelmora.Adapter;

namespace Tests;

public sealed class ScriptRunningTests
{
    [Fact]
    public void Invoke_finds_methods_by_name_and_gives_null_for_what_is_not_there()
    {
        var script = new TestScript("""
            class View { string Open() => "opened"; }
            class SuccessView : View { static object GetInstance() => new SuccessView(); }
            static string Say(int number) => "number";
            static string Say(string text) => "text";
            static void Fail() => throw new FormatException();
            """);

        var view = script.Domain.Invoke("Script+SuccessView", "GetInstance");
        // Open is private and declared on the base class, yet it is found through the derived
        // type's name.
        Assert.Equal("opened", script.Domain.Invoke("Script+SuccessView", "Open", view));
        Assert.Equal(["number", "text"], [script.Call("Say", 1), script.Call("Say", "one")]);
        // No overload of Say takes zero arguments, which counts as not found and gives null, like
        // an unknown method or type.
        Assert.Null(script.Call("Say"));
        Assert.Null(script.Call("Absent"));
        Assert.Null(script.Domain.Invoke("Absent", "Say"));
        // An exception from the script arrives as its own type, without a reflection wrapper.
        Assert.Throws<FormatException>(() => script.Call("Fail"));
    }

    /// <summary>
    /// An optimized build makes the async state machines structs and a debug build makes them
    /// classes, so both forms are run.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_kind_of_async_method_takes_each_step_through_the_adaptor(bool optimize)
    {
        using var game = new TestGame();
        var script = new TestScript(
            """
            static async Task<int> Run()
            {
                Fire();
                await Plain();
                var sum = await Echo(1) + await Valued();
                await Bare();
                try { await Fail(); } catch (FormatException) { sum += 10; } finally { Seen.Add("finally"); }
                await Task.Run(() => { }).ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
                return App.Current.IsMainThread ? -1 : sum + await Ready();
            }
            static async void Fire() { await MainLoop.NextFrame(); Seen.Add("fired"); }
            static async Task Plain()
            {
                for (var i = 0; i < 2; i++) { await MainLoop.NextFrame(); Seen.Add(GameTime.Frame); }
            }
            static async Task<T> Echo<T>(T value) { await Task.Yield(); return value; }
            static async ValueTask<int> Valued() { await MainLoop.NextFrame(); return 2; }
            static async ValueTask Bare() => await MainLoop.NextFrame();
            static async Task Fail() { await MainLoop.NextFrame(); throw new FormatException(); }
            static async Task<int> Ready() => 100;
            """,
            optimize);
        var counter = new Counting(new AwaitableStepAdapter());
        script.Domain.RegisterCrossBindingAdaptor(counter);

        // Echo gives 1, Valued 2, the caught failure 10 and Ready 100, which makes 113. The result
        // would be -1 if the code after ForceYielding were back on the main thread.
        Assert.Equal(113, game.RunUntil(script.Call<Task<int>>("Run")));
        Assert.Equal("fired 1 2 finally", script.Seen);
        // One adaptor is made per step, and a method takes one step more than the times it is
        // suspended. In order: Run, Fire, Plain, Echo, Valued, Bare, Fail and Ready. Run is
        // suspended six times, because Ready has finished when it is awaited, and so takes seven
        // steps.
        Assert.Equal(7 + 2 + 3 + 2 + 2 + 2 + 2 + 1, counter.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Routines_reach_the_engine_through_the_adaptor(bool optimize)
    {
        using var game = new TestGame();
        var script = new TestScript(
            """
            class Handmade : IEnumerator
            {
                int _left = 2;
                object IEnumerator.Current => null;
                bool IEnumerator.MoveNext() => _left-- > 0;
                void IEnumerator.Reset() { }
            }
            static IEnumerator<object> Inner() { yield return new WaitForSeconds(1); Seen.Add(GameTime.Frame); }
            static IEnumerator Outer(int first)
            {
                Seen.Add(first);
                yield return Inner();
                yield return new Handmade();
                Seen.Add(GameTime.Frame);
            }
            static void Run() => CoroutineManager.Instance.StartCoroutineCustom(Outer, 0);
            """,
            optimize);
        var counter = new Counting(new CoroutineAdapter());
        script.Domain.RegisterCrossBindingAdaptor(counter);

        script.Call("Run");
        // At half a second a frame, the one-second wait of Inner ends in frame 2. Handmade starts
        // in that frame, returns true in frames 2 and 3 and false in frame 4, where Outer goes on.
        // The leading 0 is the argument.
        game.Step(5, frameTime: 0.5);

        Assert.Equal("0 2 4", script.Seen);
        // Outer, Inner and Handmade get one adaptor each, however often they are moved on.
        Assert.Equal(3, counter.Count);
    }

    [Fact]
    public void Without_their_adaptors_routines_and_async_methods_do_not_run()
    {
        using var game = new TestGame();
        var script = new TestScript(
            "static IEnumerator Steps() { yield break; } static async Task Wait() => await Task.Yield();",
            without: "RegisterAdapter");
        var host = Kelmora.CoroutineComponent.Assemble();

        var routine = Assert.Throws<ScriptPackageException>(() => host.StartRoutine(script.Call<IEnumerator>("Steps")));
        var step = Assert.Throws<ScriptPackageException>(() => script.Call("Wait"));

        // The messages have to name the interface that lacks an adaptor.
        Assert.Contains(nameof(IEnumerator), routine.Message);
        Assert.Contains(nameof(IAsyncStateMachine), step.Message);
    }

    [Fact]
    public void A_log_line_is_not_gated_and_carries_the_scripts_own_stack()
    {
        using var game = new TestGame();
        var script = new TestScript("""
            static void Run() { Inner(); EngineLog.Warning(null); Array.ForEach(["grouped"], EngineLog.Error); Seen.Clear(); }
            static void Inner() => EngineLog.Info(1.5);
            """);

        script.Call("Run");

        // Frames are listed innermost first. A null message leaves an empty first line, and the
        // call that goes through Array.ForEach shows no native frame.
        Assert.Equal(
            [
                new(LogLevel.Info, "1.5\n   at Script.Inner()\n   at Script.Run()"),
                new(LogLevel.Warning, "\n   at Script.Run()"),
                new LogEntry(LogLevel.Error, "grouped\n   at Script.Run()"),
            ],
            game.Log);
    }

    [Fact]
    public void Script_types_go_to_json_and_back_by_field_name_once_the_hook_is_registered()
    {
        const string Source = """
            enum Course { Soup, Main }
            class Dish { public string Name; public Course Course; }
            class Save
            {
                public uint Coins;
                public decimal Spent;
                public DateTime Since;
                public Dish[] Slots;
                public Dictionary<int, string[]> Tables;
                public Dictionary<Course, byte> Served;
            }
            static string RoundTrip(string json) => RecordJson.Write(RecordJson.Read<Save>(json));
            class Odd { public TimeSpan Wait = TimeSpan.FromHours(1); }
            static string WriteOdd() => RecordJson.Write(new Odd());
            """;
        // An enum is a number as a value but a name as a dictionary key. The null entries and the
        // negative key have to survive the round trip too.
        const string Json = """{"Coins":5,"Spent":0.99,"Since":"2026-03-02T12:00:00Z","Slots":[null,{"Name":"汤","Course":1}],"""
            + """ "Tables":{"-4":[null,"Ann"]},"Served":{"Main":2}}""";
        var script = new TestScript(Source);

        // The input holds one space, between two properties, which the writer does not put back.
        Assert.Equal(Json.Replace(" ", ""), script.Call("RoundTrip", Json));
        Assert.Throws<NotSupportedException>(() => script.Call("WriteOdd"));
        var unhooked = new TestScript(Source, without: "RegisterCLRRedirection");
        Assert.Throws<NotSupportedException>(() => unhooked.Call("RoundTrip", Json));
    }

    /// <summary>
    /// Passes both types on unchanged, so the domain uses it for the same base type as the adaptor
    /// inside.
    /// </summary>
    private sealed class Counting(CrossBindingAdaptor inner) : CrossBindingAdaptor
    {
        private int _count;

        public int Count => _count;

        public override Type BaseType => inner.BaseType;

        public override Type AdaptorType => inner.AdaptorType;

        public override object CreateInstance(ScriptDomain domain, object instance)
        {
            // Async steps may run on pool threads, as after the Task.Run in the async test, so a
            // plain increment could lose counts.
            Interlocked.Increment(ref _count);
            return inner.CreateInstance(domain, instance);
        }
    }
}
