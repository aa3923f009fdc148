/*
 * Checks the login request that is sent ahead of the real login, against a loopback server with
 * real HTTP. Start creates a game whose success file already holds an old reply, and Serve maps a
 * handler that records the request and can hold back its answer. A test then runs Login and looks
 * at the flags of PreLogin, the log and the file. Failures share AssertFailed, which also requires
 * that the old reply is gone.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Kelmora;
using Microsoft.AspNetCore.Http;
using Platform;
using StandIns;

namespace Tests;

// The clock stands still while real HTTP is under way, and moves only where a test says so.
public sealed class PreLoginTests
{
    private const string SigningConstant = "00112233445566778899aabbccddeeff";
    /// <summary>
    /// The accented letter takes two bytes, which makes 23 bytes of 22 characters. With it and the
    /// line end, any trimming or change of encoding would show in the stored file.
    /// </summary>
    private const string Session = "{\"session\":\"sécret\"}\r\n";

    private readonly PreLogin _preLogin = new();
    /// <summary>
    /// Holds back the handler's answer until a test completes it.
    /// </summary>
    private readonly TaskCompletionSource _mayAnswer = new();
    /// <summary>
    /// Filled by the server's handler while the test reads it, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<(string Body, string Token, string Timestamp, string? ContentType)> _requests = [];

    [Fact]
    public void The_request_is_signed_and_its_reply_stored_unchanged_for_the_owner_alone()
    {
        using var game = Start();
        Preferences.SetString("fcm_token", "the-push-token-of-this-phone");
        Serve(HttpStatusCode.OK);

        game.RunUntil(_preLogin.Login(), withinSeconds: 0);

        var body = """{"device_id":"phone","login_type":1,"fb_account":"","fcm_token":"the-push-token-of-this-phone","""
            + $$"""
                "distinct_id":"","appsflyer_id":"{{EventUtils.GetAppFlyerUserID()}}","platform":1}
                """;
        // The signature covers the exact text of the body, then the constant and the timestamp, so
        // the order of the fields counts too. No content type is sent.
        Assert.Equal([(body, Md5(body + SigningConstant + "1772452800"), "1772452800", null)], _requests);
        Assert.Equal(Encoding.UTF8.GetBytes(Session), File.ReadAllBytes(PreLogin.SuccessPath));
        // Windows has no Unix file modes and the call would throw there, so the system is asked
        // first.
        Assert.True(OperatingSystem.IsWindows()
            || File.GetUnixFileMode(PreLogin.SuccessPath) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        Assert.Equal(
            [
                "start pre login",
                $"pre Login:{App.Service<LoopbackServer>().Url}/client/player/login,body:"
                    + body.Replace("the-push-token-of-this-p", "***"),
                "pre login response body:(23 bytes)",
                "pre login result:Success",
                "pre login finish:True, success:True, Cancel:False, elapsed:0ms",
            ],
            game.Logged(LogLevel.Info));
    }

    [Fact]
    public void After_three_seconds_it_can_be_cancelled_and_a_late_reply_is_not_stored()
    {
        using var game = Start();
        Serve(HttpStatusCode.OK, atOnce: false);
        var login = _preLogin.Login();

        // Cancelling has no effect after 2999 ms and works at 3000.
        game.Clock.Advance(TimeSpan.FromMilliseconds(2999));
        _preLogin.TryCancel();
        Assert.False(_preLogin.Finish);
        game.Clock.Advance(TimeSpan.FromMilliseconds(1));
        _preLogin.TryCancel();
        Assert.True(_preLogin is { Finish: true, Cancel: true, Success: false });

        _mayAnswer.SetResult();
        game.RunUntil(login, withinSeconds: 0);
        // The late reply does count as a success in this line, but the cancellation keeps it from
        // being stored.
        Assert.Equal("pre login finish:True, success:True, Cancel:True, elapsed:3000ms", game.Log[^1].Message);
        Assert.False(File.Exists(PreLogin.SuccessPath));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_five_seconds_whatever_the_game_time_does()
    {
        using var game = Start();
        // With game time stopped, a timeout measured in it would not come.
        GameTime.Scale = 0;
        Serve(HttpStatusCode.OK, atOnce: false);
        _preLogin.Login().Forget();
        // The clock moves once the request has arrived, so the five seconds run out on the missing
        // answer.
        game.RunUntil(() => !_requests.IsEmpty, withinSeconds: 0);

        game.Step(frameTime: 4.99);
        Assert.False(_preLogin.Finish);
        game.Step(frameTime: 0.01);

        AssertFailed(game, "Request timeout");
    }

    [Fact]
    public void An_error_status_leaves_no_reply()
    {
        using var game = Start();
        Serve(HttpStatusCode.InternalServerError);
        game.RunUntil(_preLogin.Login(), withinSeconds: 0);
        AssertFailed(game, "500");
    }

    [Fact]
    public void A_reply_that_is_cut_short_is_not_stored()
    {
        using var game = Start();
        App.Service<LoopbackServer>().Map(LoginRoute.Path, context =>
        {
            // Announces 1000 bytes and sends 23, so the client's read ends too early.
            context.Response.ContentLength = 1000;
            return context.Response.WriteAsync(Session);
        });
        game.RunUntil(_preLogin.Login(), withinSeconds: 0);
        AssertFailed(game, "");
    }

    [Theory]
    [InlineData(true, "certificate")]
    [InlineData(false, "refused")]
    public void A_server_that_is_untrusted_or_down_hears_nothing(bool isUp, string failure)
    {
        // A second server, whose certificate the game does not accept. The connection fails before
        // any request is sent, so the handler records nothing.
        using var stranger = new LoopbackServer();
        Serve(HttpStatusCode.OK, server: stranger);
        stranger.Start();
        using var game = Start(isUp ? stranger.Host : "127.0.0.1:1");

        game.RunUntil(_preLogin.Login(), withinSeconds: 0);

        AssertFailed(game, failure);
        Assert.Empty(_requests);
    }

    [Theory]
    [InlineData("login.example.com", false)]
    [InlineData(null, true)]
    public void Without_a_network_only_a_loopback_host_is_asked(string? host, bool isAsked)
    {
        using var game = Start(host);
        game.App.Provide<IWebAccess>(new Offline(App.Service<IWebAccess>().Client));

        var login = _preLogin.Login();
        // With nobody to ask, Login is complete on return.
        Assert.Equal(!isAsked, login.IsCompleted);
        game.RunUntil(login, withinSeconds: 0);

        Assert.Equal($"pre login finish:True, success:{isAsked}, Cancel:False, elapsed:0ms", game.Log[^1].Message);
        // The old reply is deleted even if no request is made.
        Assert.Equal(isAsked, File.Exists(PreLogin.SuccessPath));
    }

    [Fact]
    public void It_finishes_even_when_the_old_reply_cannot_be_deleted()
    {
        using var game = Start();
        File.Delete(PreLogin.SuccessPath);
        // A folder of that name makes the deletion fail. File.Exists is false for a folder, so the
        // check in AssertFailed still holds.
        Directory.CreateDirectory(PreLogin.SuccessPath);

        game.RunUntil(_preLogin.Login(), withinSeconds: 0);

        AssertFailed(game, "ls.dat");
    }

    /// <summary>
    /// A timestamp 300 seconds ahead passes and one 301 seconds behind does not. The last case is
    /// signed correctly, but its body is not an object, which gives a bad request and not a refused
    /// signature.
    /// </summary>
    [Theory]
    [InlineData(SigningConstant, 300, """{"device_id":"a","fb_account":""}""", HttpStatusCode.OK)]
    [InlineData(SigningConstant, -301, """{"device_id":"a","fb_account":""}""", HttpStatusCode.Unauthorized)]
    [InlineData("another constant", 0, """{"device_id":"a","fb_account":""}""", HttpStatusCode.Unauthorized)]
    [InlineData(SigningConstant, 0, "[]", HttpStatusCode.BadRequest)]
    public void The_loopback_server_checks_the_signature_and_the_time(
        string constant, int secondsOff, string body, HttpStatusCode expected)
    {
        using var game = Start();
        var stamp = $"{game.Clock.GetUtcNow().ToUnixTimeSeconds() + secondsOff}";
        using var request = new HttpRequestMessage(HttpMethod.Post, App.Service<LoopbackServer>().Url + LoginRoute.Path)
        {
            Content = new StringContent(body),
            Headers = { { "Sign-Token", Md5(body + constant + stamp) }, { "Sign-Timestamp", stamp } },
        };

        using var response = game.RunUntil(App.Service<IWebAccess>().Client.SendAsync(request), withinSeconds: 0);

        Assert.Equal(expected, response.StatusCode);
    }

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private static TestGame Start(string? host = null)
    {
        // A null host is written as a JSON null and leaves the login with the game's own loopback
        // server.
        var game = new TestGame($$"""
            { "signingConstant": "{{SigningConstant}}", "loginHost": {{RecordJson.Write(host)}}, "standIns": { "deviceId": "phone" } }
            """);
        Launch.IsTestDevice = true;
        // Gives every test an old reply, so that a missing file proves a deletion.
        File.WriteAllText(PreLogin.SuccessPath, "the reply of an earlier start");
        return game;
    }

    private void Serve(HttpStatusCode status, bool atOnce = true, LoopbackServer? server = null) =>
        (server ?? App.Service<LoopbackServer>()).Map(LoginRoute.Path, async context =>
        {
            var request = context.Request;
            var body = await new StreamReader(request.Body).ReadToEndAsync();
            // Recorded before the wait, so a test can see that the request came while its answer
            // is held back. The wait ends as well when the client gives up.
            _requests.Enqueue(
                (body, request.Headers["Sign-Token"]!, request.Headers["Sign-Timestamp"]!, request.ContentType));
            await (atOnce ? Task.CompletedTask : _mayAnswer.Task.WaitAsync(context.RequestAborted));
            context.Response.StatusCode = (int)status;
            await context.Response.WriteAsync(Session);
        });

    private void AssertFailed(TestGame game, string failure)
    {
        Assert.True(_preLogin is { Finish: true, Success: false, Cancel: false });
        Assert.False(File.Exists(PreLogin.SuccessPath));
        // The line before the last one, since the finish line follows. The failure text is used as
        // a pattern, and an empty one accepts any exception.
        Assert.Matches($"^pre login exception:.*{failure}", game.Log[^2].Message);
        Assert.Empty(game.Errors);
    }

    private sealed record Offline(HttpClient Client, bool HasNetwork = false) : IWebAccess;
}
