namespace Tests;

internal sealed partial class TestGame
{
    /// <summary>Drops a file into the inbox, and plays long enough for it to be taken or given up.</summary>
    public void Receive(string json)
    {
        Drop("item.json", json);
        Advance(seconds: 0.5);
    }

    public void Drop(string name, string text) => _folder.Write(DataFile("inbox/" + name), text);
}
