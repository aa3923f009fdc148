using System.Text.Json;

namespace Engine;

internal sealed class PreferenceStore
{
    private const double SecondsBetweenWrites = 1;

    private readonly string _path;
    private readonly LogWriter _log;
    private readonly Lock _valuesLock = new();

    // Held for a whole write, so that an older snapshot can't overtake a newer one.
    private readonly Lock _fileLock = new();
    private readonly Dictionary<string, object> _values;
    private volatile bool _isDirty;
    private bool _isClosed;
    private bool _lastWriteFailed;
    private double _nextWriteAt;
    private Task _backgroundWrite = Task.CompletedTask;

    public PreferenceStore(string path, LogWriter log)
    {
        _path = path;
        _log = log;
        _values = Read();
    }

    public bool Contains(string key)
    {
        lock (_valuesLock)
        {
            return _values.ContainsKey(key);
        }
    }

    public T Get<T>(string key, T fallback)
    {
        lock (_valuesLock)
        {
            return _values.GetValueOrDefault(key) is T value ? value : fallback;
        }
    }

    public void Set(string key, object value)
    {
        lock (_valuesLock)
        {
            if (!value.Equals(_values.GetValueOrDefault(key)))
            {
                _values[key] = value;
                _isDirty = true;
            }
        }
    }

    /// <summary>Called every frame: starts a write on the thread pool when one is due.</summary>
    public void WriteBehind(double now)
    {
        if (_isDirty && now >= _nextWriteAt && _backgroundWrite.IsCompleted)
        {
            _nextWriteAt = now + SecondsBetweenWrites;
            _backgroundWrite = Task.Run(Flush);
        }
    }

    public void Flush()
    {
        lock (_fileLock)
        {
            if (_isClosed || !_isDirty)
            {
                return;
            }

            try
            {
                AtomicFile.Write(_path, PreferenceFile.Format(TakeSnapshot()));
                _lastWriteFailed = false;
            }
            catch (Exception error) when (error.IsFileError())
            {
                _isDirty = true;
                if (!_lastWriteFailed)
                {
                    _log.Write(LogLevel.Error, $"The preferences could not be written: {error.Message}");
                }

                _lastWriteFailed = true;
            }
        }
    }

    /// <summary>Flushes for the last time: after this, the folder may belong to another run.</summary>
    public void Close()
    {
        lock (_fileLock)
        {
            Flush();
            _isClosed = true;
        }
    }

    private KeyValuePair<string, object>[] TakeSnapshot()
    {
        lock (_valuesLock)
        {
            _isDirty = false;
            return [.. _values];
        }
    }

    private Dictionary<string, object> Read()
    {
        try
        {
            return File.Exists(_path) ? PreferenceFile.Parse(File.ReadAllBytes(_path)) : [];
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or FormatException || error.IsFileError())
        {
            SetAside(error);
            return [];
        }
    }

    private void SetAside(Exception damage)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(n => $"{_path}.damaged-{n}")
            .First(name => !Path.Exists(name));
        string outcome;
        try
        {
            File.Move(_path, aside);
            outcome = $"It is kept as {Path.GetFileName(aside)}";
        }
        catch (Exception error) when (error.IsFileError())
        {
            _isClosed = true;
            outcome = "It can't be set aside, so this run's preferences are not stored";
        }

        _log.Write(LogLevel.Error, $"The preference file is damaged; starting with defaults. {outcome}. {damage.Message}");
    }
}
