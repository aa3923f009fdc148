using System.Globalization;

namespace Engine;

internal sealed class LogWriter(Stream file, TextWriter? echo, Action<LogEntry>? listener, TimeProvider clock)
    : IDisposable
{
    private readonly Lock _lock = new();
    private bool _closed;

    /// <summary>Raised on the thread that wrote the entry.</summary>
    public event Action<LogEntry>? Written = listener;

    public void Write(LogLevel level, string message)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{clock.GetLocalNow():HH:mm:ss.fff} {level,-7} {message}\n");
        lock (_lock)
        {
            if (_closed)
            {
                return;
            }

            Written?.Invoke(new LogEntry(level, message));
            try
            {
                echo?.Write(line);
                file.Write(System.Text.Encoding.UTF8.GetBytes(line));
            }
            catch (IOException)
            {
                // On a full disk there is nowhere left to say so, and the game can do without its log.
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _closed = true;
            file.Dispose();
        }
    }
}
