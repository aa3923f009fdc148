using System.Text.Json;

namespace StandIns;

/// <summary>
/// The folder <c>inbox</c> in the data folder, through which comes what would reach a phone from outside. Each JSON
/// file in it is taken once, in the order of the names, and deleted.
/// </summary>
internal sealed class Inbox(string folder)
{
    private const int LargestFile = 1024 * 1024;

    private readonly HashSet<string> _undeletable = [];
    private Dictionary<string, long> _unreadableAt = [];
    private bool _isBroken;

    /// <summary>
    /// Hands each waiting item to <paramref name="deliver"/>, which gives its complaint, if it has one.
    /// </summary>
    public void TakeAll(Func<InboxItem, string?> deliver)
    {
        var lastLook = _unreadableAt;
        _unreadableAt = [];
        foreach (var file in ListFiles())
        {
            var item = TryRead(file, out var length, out var complaint);

            // It may be half written, so it is only given up once it has stopped growing.
            if (item is null && lastLook.GetValueOrDefault(file.Name, -1) != length)
            {
                _unreadableAt[file.Name] = length;
                continue;
            }

            complaint = TryDelete(file) ?? (item is null ? complaint : deliver(item));
            if (complaint is not null)
            {
                EngineLog.Warning($"inbox/{file.Name} is ignored: {complaint}".ReplaceLineEndings(" "));
            }
        }
    }

    private static InboxItem? TryRead(FileInfo file, out long length, out string? complaint)
    {
        length = 0;
        try
        {
            // A pipe or a device has no length either, and reading it could hold the game for ever.
            length = (file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? file).Length;
            if (length is 0 or > LargestFile)
            {
                complaint = "it must hold between a byte and a megabyte.";
                return null;
            }

            var item = JsonSerializer.Deserialize(File.ReadAllText(file.FullName), StandInJson.Default.InboxItem);
            object?[] forms = [item?.Push, item?.DeepLink, item?.NotificationTap];
            var isOneForm = forms.Count(form => form is not null) == 1;
            complaint = isOneForm ? null : "it must hold one of \"push\", \"deepLink\" and \"notificationTap\".";
            return isOneForm ? item : null;
        }
        catch (JsonException error)
        {
            complaint = $"{error.Path} in line {error.LineNumber + 1} is no valid JSON, unknown or of the wrong kind"
                + " (see docs/stand-ins.md).";
        }
        catch (Exception error) when (error.IsFileError())
        {
            complaint = error.Message;
        }

        return null;
    }

    private FileInfo[] ListFiles()
    {
        try
        {
            var files = Directory.CreateDirectory(folder).GetFiles("*.json");
            _isBroken = false;
            _undeletable.IntersectWith(files.Select(file => file.Name));
            var waiting = files.Where(file => !_undeletable.Contains(file.Name));
            return [.. waiting.OrderBy(file => file.Name, StringComparer.Ordinal)];
        }
        catch (Exception error) when (error.IsFileError())
        {
            if (!_isBroken)
            {
                EngineLog.Warning($"The inbox can't be read: {error.Message}");
            }

            _isBroken = true;
            return [];
        }
    }

    private string? TryDelete(FileInfo file)
    {
        try
        {
            file.Delete();
            return null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            _undeletable.Add(file.Name);
            return error.Message;
        }
    }
}
