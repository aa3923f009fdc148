/*
 * Pins down how RecordJson maps JSON to objects with public fields, and back. Read and Overwrite
 * throw on a text that does not fit, while ReadOrNull answers null for it, so the tests pick the
 * entry point by the kind of failure that they want to see. Order is the sample record, and its
 * default note "none" shows whether a field has been touched.
 */
using System.Text.Json;

namespace Tests;

public class RecordJsonTests
{
    /// <summary>
    /// ReadOrNull gives null for bad text, but a type that it does not support is a mistake in the
    /// program and has to throw.
    /// </summary>
    [Fact]
    public void A_collection_that_cannot_be_read_does_not_pass_for_a_damaged_save() =>
        Assert.Throws<NotSupportedException>(() => RecordJson.ReadOrNull<HashSet<int>>("[1]"));

    /// <summary>
    /// "Price" differs in case and leaves price at 0, a null keeps the default note, 3.0 counts as
    /// the whole number 3, and the null in the list is dropped.
    /// </summary>
    [Fact]
    public void Keys_match_exactly_and_whatever_else_is_there_is_passed_over()
    {
        var order = RecordJson.Read<Order>("""
            { "count": 3.0, "Price": 9, "note": null, "more": { "a": [1] }, "cache": { "a": 1 },
              "sides": [{ "note": "rice" }, null] }
            """);

        Assert.Equal((3, 0f, "none"), (order.count, order.price, order.note));
        Assert.Null(order.cache);
        Assert.Equal("rice", Assert.Single(order.sides!).note);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("7")]
    [InlineData("""{ "note": "changed", "count": 1""")]
    [InlineData("""{ "note": "changed", "count": "1" }""")]
    [InlineData("""{ "note": "changed", "count": 1.5 }""")]
    [InlineData("""{ "note": "changed", "count": 4000000000 }""")]
    [InlineData("""{ "note": "changed", "price": 1e300 }""")]
    [InlineData("""{ "note": "changed", "sides": { "a": 1 } }""")]
    [InlineData("""{ "note": "\ud800" }""")]
    public void A_text_that_does_not_fit_is_refused_and_changes_nothing(string json)
    {
        var order = new Order();

        Assert.ThrowsAny<JsonException>(() => RecordJson.Overwrite(json, order));
        Assert.Equal("none", order.note);
    }

    /// <summary>
    /// The text is well formed but 100,000 brackets deep. Plain recursion could overflow the stack,
    /// which .NET cannot catch.
    /// </summary>
    [Fact]
    public void Absurd_nesting_is_refused() => Assert.Null(RecordJson.ReadOrNull<Order>(
        string.Concat(Enumerable.Repeat("""{"sides":[""", 50_000)) + string.Concat(Enumerable.Repeat("]}", 50_000))));

    [Fact]
    public void What_is_written_is_compact_and_reads_back()
    {
        const string Record =
            """{"count":2,"price":0.1,"note":"汤","sides":[{"count":0,"price":0,"note":"none","sides":null}]}""";
        // The id is 2^53 + 1, which a double cannot hold, so it survives only if whole numbers are
        // not read as doubles.
        const string Map = """{"id":9007199254740993,"rate":1.5,"tags":["a",null,true],"inner":{"none":null}}""";

        Assert.Equal(Record, RecordJson.Write(RecordJson.Read<Order>(Record)));
        Assert.Equal(Map, RecordJson.Write(RecordJson.Read<object>(Map)));
    }

    /// <summary>
    /// Field names are the JSON keys, and their order is the order of writing that Record expects.
    /// Renaming or moving a field therefore breaks the tests.
    /// </summary>
    public sealed class Order
    {
        public int count;
        public float price;
        public string note = "none";
        public List<Order>? sides;

        [NonSerialized]
        public Dictionary<string, int>? cache;
    }
}
