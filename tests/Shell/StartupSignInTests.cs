/*
 * Checks how long a pre-login without an answer may delay the server sync during start-up. The
 * login route is replaced by one that replies only when the test lets it, and the clock is moved
 * by hand to set the age of the request. The start-up is then played to the end of the hotfix,
 * where holding back begins, and on to the sync.
 */
using Kelmora;
using Microsoft.AspNetCore.Http;
using StandIns;

namespace Tests;

public sealed class StartupSignInTests
{
    /// <summary>
    /// At 3 seconds the sign-in no longer counts as running and nothing is held. At 2.9 it is held
    /// for 2.1 more, 5 seconds in all, unless the answer comes first.
    /// </summary>
    [Theory]
    [InlineData(3.0, false, 0)]
    [InlineData(2.9, false, 2.1)]
    [InlineData(2.9, true, 0)]
    public void A_slow_pre_login_holds_the_sync_back_only_while_it_is_young(double age, bool answers, double secondsHeld)
    {
        using var game = new TestGame();
        var mayAnswer = new TaskCompletionSource();
        App.Service<LoopbackServer>().Map(LoginRoute.Path, async context =>
        {
            // The wait also ends when the client gives up, so an unanswered request does not hang.
            await mayAnswer.Task.WaitAsync(context.RequestAborted);
            await context.Response.WriteAsync("""{ "player_id": "7" }""");
        });
        game.Launch();
        game.Step(frameTime: 0);
        game.Clock.Advance(TimeSpan.FromSeconds(age));

        PlayWithTheClockStopped(() => HasPassed("init_hotfix_end"));
        Assert.Equal(age < 3, Launch.IsSigningIn);
        if (answers)
        {
            mayAnswer.SetResult();
        }
        else if (secondsHeld > 0)
        {
            // Looks 0.05 seconds before the limit, at 2.05 of 2.1, to show that the sync is really
            // held until then.
            game.Advance(secondsHeld - 0.05);
            Assert.False(HasPassed("sync_server_finish"));
            game.Advance(0.05);
        }

        PlayWithTheClockStopped(() => HasPassed("sync_server_finish"));
        Assert.Equal(answers, File.Exists(PreLogin.SuccessPath));
        Assert.Empty(game.Errors);

        bool HasPassed(string milestone) => game.Calls.Any(call => milestone.Equals(call.Args.GetValueOrDefault("act")));

        // Game time passes, as the rest of the start-up needs it to, but the pre-login grows no older.
        void PlayWithTheClockStopped(Func<bool> until) => game.RunUntil(
            () =>
            {
                game.App.Step(TestGame.FrameTime);
                return until();
            },
            withinSeconds: 0);
    }
}
