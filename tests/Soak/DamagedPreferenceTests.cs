/*
 * Starts a new game on each damaged preference file and plays through SDK start, ads and a
 * rewarded video. The sample is the file that such a play leaves behind, so it holds the keys that
 * these steps read.
 */
using Orvix;
using Xunit.Abstractions;

namespace Tests;

public sealed class DamagedPreferenceTests(ITestOutputHelper output) : DamageTests(output)
{
    private const string FileName = "preferences.json";

    /// <summary>The SDK and the stand-ins keep their state there, so each file is followed by their start.</summary>
    [Fact]
    public void Preference_files() => Feed([AfterSomePlay()], bytes =>
    {
        // The file has to be there before the game starts, hence the write during configuration.
        using var game = new TestGame(configure: setup =>
        {
            Directory.CreateDirectory(setup.Options.DataFolder);
            File.WriteAllBytes(Path.Combine(setup.Options.DataFolder, FileName), bytes);
            return setup;
        });
        // Complaints are allowed here and dropped; only an exception that reaches the loop's log
        // fails. Refusal shows in the copy set aside as damaged.
        ComplaintsOf(() => Play(game));
        return !File.Exists(game.DataFile(FileName + ".damaged-1"));
    });

    private static byte[] AfterSomePlay()
    {
        using var game = new TestGame();
        Play(game);
        game.Restart();
        return File.ReadAllBytes(game.DataFile(FileName));
    }

    private static void Play(TestGame game)
    {
        game.StandInSettings.Ads.Seconds = 0.1f;
        SdkBridge.Initialize();
        OrvixSdk.InitAds();
        game.Step(frames: 20, frameTime: 0.5);
        OrvixSdk.TryShowAdAsync("", BridgeAdType.RewardedVideo, "coins").Forget();
        game.Step(frames: 8, frameTime: 10);
    }
}
