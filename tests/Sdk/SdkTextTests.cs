/*
 * Checks how CSV tables become rows keyed by header, and how dictionaries are printed.
 */
using Orvix.Utils;

namespace Tests;

public class SdkTextTests
{
    /// <summary>
    /// Quotes protect the comma, a row with an empty first cell is dropped, and backslashes vanish.
    /// Missing cells are left out, and extra ones ignored. With a repeated header the later cell
    /// wins.
    /// </summary>
    [Theory]
    [InlineData("a,b\r\n1,\"x,y\"\n\r,skipped\r2\n3,c\\d,extra\n", "{a : 1, b : x,y} {a : 2} {a : 3, b : cd}")]
    [InlineData("a,a\n1,2", "{a : 2}")]
    [InlineData("a,b", "")]
    public void A_table_is_read_by_its_headers(string text, string rows)
    {
        using var folder = new TempFolder();
        folder.Write("assets/Table.csv", text);
        using var app = new App(new() { DataPath = folder["data"], AssetsPath = folder["assets"] });

        var table = CSVReader.Read("Table")
            .Select(row => row.ToDictionary(cell => cell.Key, object? (cell) => cell.Value));

        Assert.Equal(rows, string.Join(' ', table.Select(OrvixUtils.DictionaryToString)));
    }

    [Fact]
    public void What_is_missing_is_empty()
    {
        using var game = new TestGame();

        Assert.Empty(CSVReader.Read("NoSuchTable"));
        Assert.Equal("{}", OrvixUtils.DictionaryToString(null));
    }
}
