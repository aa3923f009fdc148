using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Tests;

/// <summary>An HTTP server on bare sockets, so that it can break every rule that a real one would keep.</summary>
internal sealed class HostileServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _closing = new();
    private readonly ConcurrentQueue<HttpCall> _calls = [];
    private readonly Func<string, byte[]?> _files;

    /// <param name="files">Gives the file at a path, or null.</param>
    public HostileServer(Func<string, byte[]?> files)
    {
        _files = files;
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        Task.Run(Accept);
    }

    public string Url { get; }

    /// <summary>Answers in place of the server; where it gives null, the server answers as it should.</summary>
    public Func<HttpCall, Task?>? Fault { get; set; }

    public IReadOnlyList<HttpCall> Calls => [.. _calls];

    public void ForgetCalls() => _calls.Clear();

    public void Dispose()
    {
        _closing.Cancel();
        _listener.Dispose();
    }

    private async Task Accept()
    {
        while (true)
        {
            _ = Answer(await _listener.AcceptTcpClientAsync(_closing.Token));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var connection = client;
        var reader = new StreamReader(client.GetStream());
        var request = (await reader.ReadLineAsync())!.Split(' ');
        long? from = null;
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.Split('=', '-') is ["Range: bytes", var start, ""])
            {
                from = long.Parse(start, CultureInfo.InvariantCulture);
            }
        }

        var call = new HttpCall(request[0], request[1], from, _files(request[1]), client.GetStream(), _closing.Token);
        _calls.Enqueue(call);
        await (Fault?.Invoke(call) ?? call.Serve());
    }
}
