/*
 * Checks which script packages the linker accepts and what it says when it refuses one. Most tests
 * compile a snippet against the client and link it in a ScriptDomain, which must know each member
 * used, each delegate shape and an adaptor for each engine base class. The last two look at the
 * offered bindings themselves, so that a new binding can't quietly widen the access or lack its
 * callback registration.
 */
using System.Reflection;
using Desktop;
using Engine.Scripting;
using Kelmora;

namespace Tests;

public sealed class LinkerTests
{
    [Theory]
    [InlineData("DebugUtil.Log(\"\");", "DebugUtil.Log is not offered to the game logic (used in Script.Run)")]
    [InlineData("Action<string> log = DebugUtil.LogWarning;", "DebugUtil.LogWarning is not offered")]
    [InlineData("_ = DefineSymbolsLoader.ORVIX_AF;", "Kelmora.DefineSymbolsLoader.ORVIX_AF (get) is not offered")]
    [InlineData("_ = HotfixLoader.Instance;", "SingletonMono<HotfixLoader>.Instance (get) is not offered")]
    [InlineData("HotfixLoader.Log(1);", "Kelmora.HotfixLoader.Log is not offered")]
    [InlineData("_ = new DeviceFilter();", "Kelmora.DeviceFilter..ctor is not offered")]
    [InlineData("_ = ((Qorm.Setting.LocalDataSetting)null).LocalTextureFolderName;", "LocalTextureFolderName is not offered")]
    [InlineData("_ = App.Service<Platform.BuildSettings>().CipherKey;", "BuildSettings.CipherKey (get) is not offered")]
    [InlineData("CoroutineManager.Instance.StartCoroutineCustom((double _) => null, 1.0);", "shape (Double) -> IEnumerator")]
    [InlineData(
        "Engine.Tweens.Tween.To(() => default, _ => { }, System.Numerics.Vector3.One, 1);", "shape (Vector3) -> Void")]
    public void A_package_is_refused_with_the_name_of_what_it_was_not_offered(string statement, string reason)
    {
        // Link alone is called and Run never is, so a snippet may use a null receiver or empty
        // arguments: it has only to compile.
        var script = new TestScript($"static void Run() {{ {statement} }}");
        Assert.Contains(reason, Assert.Throws<ScriptPackageException>(script.Domain.Link).Message);
    }

    [Theory]
    [InlineData(
        "RegisterAdapter",
        "class Cook : Behaviour;",
        "Script+Cook derives from Engine.Behaviour, for which no adaptor")]
    [InlineData("RegisterBinder", "static void Run() => DebugUtil.LogError(null);", "DebugUtil.LogError is not offered")]
    [InlineData(
        "RegisterDelegator",
        "static void Run() => CookWorker.Instance.InitWorker(_ => { });",
        "shape (Single) -> Void")]
    [InlineData(
        "RegisterDelegator",
        "static void Run(Engine.Tweens.Tween t) => t.OnComplete(() => { });",
        "convertor for TweenCallback")]
    public void What_a_registration_allows_is_refused_without_it(string step, string members, string reason)
    {
        // Linking with all registrations must succeed first; otherwise the refusal below could
        // have another cause than the step left out.
        new TestScript(members).Domain.Link();
        var refusal = Assert.Throws<ScriptPackageException>(new TestScript(members, without: step).Domain.Link);
        Assert.Contains(reason, refusal.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ordinary_code_links(bool optimize)
    {
        using var game = new TestGame();
        // The whole package is linked, so NeverCalled puts its generic calls, lambdas and
        // expression tree to the test without running them. Both settings of optimize have to
        // pass.
        var script = new TestScript(
            """
            record Order(int Table, LogLevel Level = LogLevel.Error, DayOfWeek Day = DayOfWeek.Friday)
            {
                public const TimeBase Base = TimeBase.Real;
            }
            class Box<T> where T : EngineObject
            {
                public T Item;
                public void Load(Action<T> done) => Qorm.Res.AssetManager.Instance.LoadAsyncByCoroutine("", done);
            }
            static void NeverCalled()
            {
                Qorm.Res.AssetManager.Instance.LoadAsync<Engine.Audio.AudioClip>("", clip => { });
                CoroutineManager.Instance.StartCoroutineCustom((Order order, Action done) => null, new Order(1), null);
                CoroutineManager.Instance.StartCoroutineCustom((Action<Order> done) => null, null);
                System.Linq.Expressions.Expression<Action> tree = () => EngineLog.Info(null);
            }
            static async IAsyncEnumerable<int> Stream() { await Task.CompletedTask; yield return 4; }
            static async Task<string> Run()
            {
                var grid = new int[2, 2] { { 1, 2 }, { 3, 0 } };
                await foreach (var item in Stream()) { grid[1, 1] = item; }
                var total = grid.Cast<int>().Aggregate(0.5, (sum, next) => sum + next);
                return $"{new Order(total > 10 ? 1 : 0)}{new Box<SceneObject>().Item}";
            }
            """,
            optimize);

        // The stream replaces the 0 in the grid by 4, so the sum is 0.5 + 1 + 2 + 3 + 4 = 10.5,
        // which is above 10 and gives Table 1. Without that item it would be 6.5 and Table 0. The
        // box's Item is null and adds nothing to the text.
        Assert.Equal("Order { Table = 1, Level = Error, Day = Friday }", game.RunUntil(script.Call<Task<string>>("Run")));
    }

    [Theory]
    [InlineData("MiniGame", "MiniGame.Gone")]
    [InlineData("Unshipped", "Unshipped")]
    public void A_package_built_against_code_that_this_client_lacks_is_refused(string assembly, string reason)
    {
        var domain = new ScriptDomain();
        // The snippet is compiled against an assembly made up here, so the reference is sound at
        // compile time and fails only at Link. The refusal names the missing type in one case and
        // the missing assembly in the other.
        domain.LoadAssembly(TestPackage.Compile(
            "static class Script { static void Run() => MiniGame.Gone.Call(); }",
            replacement: (assembly, "namespace MiniGame; public static class Gone { public static void Call() { } }")));

        Assert.Contains(reason, Assert.Throws<ScriptPackageException>(domain.Link).Message);
    }

    [Fact]
    public void Nothing_of_a_refused_package_runs()
    {
        using var game = new TestGame();
        // The initializer would log "ran" before it reached DebugUtil.Log, which is not offered.
        // The empty log thus shows that the refusal comes before any of the package's code, even
        // code that runs without being called.
        var script = new TestScript("""
            [System.Runtime.CompilerServices.ModuleInitializer]
            internal static void Early() { EngineLog.Info("ran"); DebugUtil.Log(""); }
            """);

        Assert.Throws<ScriptPackageException>(() => script.Call("GetSeen"));
        Assert.Empty(game.Log);
    }

    [Fact]
    public void A_package_that_is_cut_short_anywhere_is_refused_when_it_is_loaded()
    {
        var whole = TestPackage.Compile("class Script;");
        // Starts with an empty image and stops short of the whole one. The odd step makes the cuts
        // fall on different alignments.
        for (var length = 0; length < whole.Length; length += 37)
        {
            Assert.Throws<ScriptPackageException>(() => new ScriptDomain().LoadAssembly(whole[..length]));
        }
    }

    [Fact]
    public void These_singletons_and_no_others_can_be_reached()
    {
        // An Instance getter inherited from a generic singleton base is declared by that base, so
        // the singleton's own name is found in the type argument.
        var reached = ScriptBindings.Members
            .Where(member => member is { Name: "get_Instance", DeclaringType.IsGenericType: true })
            .Select(member => member.DeclaringType!.GenericTypeArguments[0].Name);

        // Offering another such singleton means adding it here, in order without regard to case:
        // ATTAgent stands between AssetManager and AudioManager, where an ordinal sort would put
        // it first.
        Assert.Equal(
            "AnimationPlayerWrapper AssetManager ATTAgent AudioManager CookWorker CoroutineManager EventBlocker FBLoginManager "
            + "LanguageManager LifeCycleHelper MapClickDispatcher SilenceTrigger ThreadStorageManager TimeMgr",
            string.Join(' ', reached.Order(StringComparer.OrdinalIgnoreCase)));
    }

    [Fact]
    public void Every_callback_that_an_offered_member_takes_has_its_shape_and_convertor()
    {
        var domain = new ScriptDomain();
        Array.ForEach(HotfixLoader.Registrations, register => register(domain));

        // Goes through the parameters of methods and constructors and the types of fields; the
        // cast fails for any other kind of member. Delegates with open type parameters are passed
        // over, as their shape depends on the arguments, and so are the members of delegate types
        // themselves.
        var missing =
            from member in ScriptBindings.Members
            from type in member is MethodBase method
                ? method.GetParameters().Select(parameter => parameter.ParameterType)
                : [((FieldInfo)member).FieldType]
            where type.BaseType == typeof(MulticastDelegate) && !type.ContainsGenericParameters
            where member.DeclaringType!.BaseType != typeof(MulticastDelegate)
            let lack = domain.Shapes.Missing(type)
            where lack is not null
            select $"{DisplayName.Of(member)} needs {lack}";

        Assert.True(!missing.Any(), $"Add to HotfixLoader.Delegates.cs:\n{string.Join('\n', missing)}");
    }
}
