using Engine.Scripting;
using Kelmora;
using Xunit.Abstractions;

namespace Tests;

public sealed class DamagedPackageTests(ITestOutputHelper output) : DamageTests(output)
{
    /// <summary>They are linked but not run: what a signed package does then is its own affair.</summary>
    [Fact]
    public void Logic_packages()
    {
        using var game = new TestGame();
        var domain = new ScriptDomain();
        Array.ForEach(HotfixLoader.Registrations, register => register(domain));
        Feed([BusyLogic.Compile(version: 1)], image =>
            Takes<ScriptPackageException>(() => PackageImage.Read(image).Link(domain)));
    }
}
