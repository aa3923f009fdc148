/*
 * Checks both ends of the game's HTTP traffic: what the loopback server hands out, and which hosts
 * the game's client agrees to talk to. Requests go through the client that the running game
 * provides, so its certificate rules apply to them.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using Platform;
using StandIns;

namespace Tests;

public sealed class WebAccessTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_loopback_server_answers_heads_and_ranges_and_stays_in_its_folder()
    {
        using var game = new TestGame();
        var server = App.Service<LoopbackServer>();
        _folder.Write("secret", "no");
        // The served folder lies beside the file "secret", so one step up from it would reach that
        // file.
        server.MapFolder("/files", Path.GetDirectoryName(_folder.Write("served/a.txt", "0123456789"))!);
        var range = new HttpRequestMessage(HttpMethod.Get, $"https://{LoopbackServer.FixedName}/files/a.txt");
        // An open range from byte 7 of the ten leaves "789".
        range.Headers.Range = new RangeHeaderValue(7, null);

        Assert.Equal(10, Send(game, new(HttpMethod.Head, server.Url + "/files/a.txt")).Content.Headers.ContentLength);
        Assert.Equal("789", game.RunUntil(Send(game, range).Content.ReadAsStringAsync()));
        // Tries an encoded slash, encoded dots, an absolute path and the folder itself; each must
        // look like a missing file.
        Assert.All(
            ["/files/..%2Fsecret", "/files/%2E%2E/secret", "/files/" + _folder["secret"], "/files/"],
            path => Assert.Equal(HttpStatusCode.NotFound, Send(game, new(HttpMethod.Get, server.Url + path)).StatusCode));
    }

    [Theory]
    [InlineData(null, "127.0.0.1", false)]
    [InlineData("another", "127.0.0.1", false)]
    [InlineData("its own", "localhost", false)]
    [InlineData("its own", "127.0.0.1", true)]
    public void A_foreign_host_is_reached_only_with_its_certificate_trusted_and_its_name_right(
        string? trusted, string name, bool isReached)
    {
        using LoopbackServer host = new(), another = new();
        // Only this server is started. The other one merely lends a certificate that doesn't
        // belong to the host.
        host.Start();
        var certificate = Task.Run(() => (trusted == "another" ? another : host).Certificate).Result;
        var file = trusted is null ? null : _folder.Write("trusted.pem", certificate.ExportCertificatePem());
        using var game = new TestGame(JsonSerializer.Serialize(new { trustedCertificate = file }));

        var error = Record.Exception(() => Send(game, new(HttpMethod.Get, host.Url.Replace("127.0.0.1", name))));

        // Asks for this very kind of error, so a host that is simply down wouldn't pass for a
        // refused certificate. In the "localhost" row the certificate is trusted, but the name is
        // not the one it was made for.
        Assert.Equal(
            isReached ? null : HttpRequestError.SecureConnectionError,
            ((HttpRequestException?)error)?.HttpRequestError);
    }

    private static HttpResponseMessage Send(TestGame game, HttpRequestMessage request) =>
        game.RunUntil(App.Service<IWebAccess>().Client.SendAsync(request), withinSeconds: 0);
}
