using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace StandIns;

/// <summary>
/// Stands in for the studio's servers, over HTTPS on this machine. Its port is open from the first moment, so a request
/// that comes before the server is up waits for it.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// A host name for settings to use, since the port differs from run to run. Only the game can reach it.
    /// </summary>
    public const string FixedName = "loopback.invalid";

    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly ConcurrentDictionary<string, RequestDelegate> _routes = [];
    private readonly ConcurrentDictionary<string, string> _folders = [];
    private readonly Lazy<Task<X509Certificate2>> _certificate = new(() => Task.Run(CreateCertificate));
    private readonly Lazy<Task<WebApplication>> _web;

    public LoopbackServer()
    {
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _socket.Listen();
        Host = _socket.LocalEndPoint!.ToString()!;
        _web = new(() => Task.Run(Run));
    }

    /// <summary>The address and port.</summary>
    public string Host { get; }

    public string Url => "https://" + Host;

    /// <summary>Made for this run and kept nowhere.</summary>
    internal Task<X509Certificate2> Certificate => _certificate.Value;

    /// <summary>
    /// Has requests for exactly that path answered by <paramref name="answer"/>, on a thread of the server's.
    /// </summary>
    public void Map(string path, RequestDelegate answer) => _routes[path] = answer;

    /// <summary>Serves a folder's files under a path such as "/content", as a static web server would.</summary>
    public void MapFolder(string path, string folder) =>
        _folders[path + "/"] = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    /// <summary>Brings the server up on other threads. The game's first request does so too.</summary>
    public void Start() => _ = (_certificate.Value, _web.Value);

    public void Dispose()
    {
        if (_web.IsValueCreated)
        {
            Task.Run(Stop).Wait();
        }

        _socket.Dispose();
    }

    private static X509Certificate2 CreateCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Kelmora loopback", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());

        // The handshake goes by the system's clock, whatever the app's says.
        var now = TimeProvider.System.GetUtcNow();
        var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(1));

        // Windows can't serve with a key that has only ever been in memory.
        return OperatingSystem.IsWindows()
            ? X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), password: null)
            : certificate;
    }

    private async Task<WebApplication> Run()
    {
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        builder.WebHost.UseKestrelCore().UseSockets(sockets => sockets.CreateBoundListenSocket = _ => _socket);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen((IPEndPoint)_socket.LocalEndPoint!, listen =>
        {
            listen.Protocols = HttpProtocols.Http1;
            listen.UseHttps(new TlsHandshakeCallbackOptions
            {
                OnConnection = async _ => new()
                {
                    ServerCertificateContext = System.Net.Security.SslStreamCertificateContext.Create(
                        await Certificate, [], offline: true),
                },
            });
        }));

        var web = builder.Build();
        web.Run(Answer);
        await web.StartAsync();
        return web;
    }

    private async Task Stop()
    {
        await using var web = await _web.Value;
        await web.Services.GetRequiredService<IServer>().StopAsync(new CancellationToken(canceled: true));
    }

    private Task Answer(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        if (_routes.TryGetValue(path, out var answer))
        {
            return answer(context);
        }

        var isRead = HttpMethods.IsGet(context.Request.Method) || HttpMethods.IsHead(context.Request.Method);
        var result = isRead && FindFile(path) is { } file
            ? Results.File(file, enableRangeProcessing: true)
            : Results.NotFound();
        return result.ExecuteAsync(context);
    }

    private string? FindFile(string path)
    {
        foreach (var (prefix, folder) in _folders.Where(served => path.StartsWith(served.Key, StringComparison.Ordinal)))
        {
            var file = Path.GetFullPath(path[prefix.Length..], folder);
            if (file.StartsWith(folder, StringComparison.Ordinal) && File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }

    /// <summary>The usual lifetime would take over the signals, which are the game's to answer.</summary>
    private sealed class QuietLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
