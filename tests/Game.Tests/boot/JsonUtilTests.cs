/*
 * Pins down the JSON text that JsonUtil writes and reads for arrays, lists, objects and null, the
 * exception on bad input, and the chaining of AddOrReplace.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidecast.Game.Tests.Boot;

public class JsonUtilTests
{
    sealed class Saved
    {
        public int count = 3;
        public string name = "reel";
        /// <summary>
        /// Private, so it is saved only because of its attribute; the value is too large for an
        /// int, which shows that the full long is written.
        /// </summary>
        [JsonInclude] long hidden = 5_000_000_000;
        public int NotAField => count * 2;
        public long Hidden => hidden;
    }

    [Fact]
    public void Bare_arrays_and_lists_round_trip()
    {
        Assert.Equal("[1,2]", JsonUtil.ToJson(new[] { 1, 2 }));
        Assert.Equal("[\"a\",\"b\"]", JsonUtil.ToJson(new List<string> { "a", "b" }));
        Assert.Equal(new[] { 1, 2 }, JsonUtil.FromJson<int[]>("[1,2]"));
        Assert.Equal(new List<float> { 0.5f, 2f }, JsonUtil.FromJson<List<float>>("[0.5, 2]"));
    }

    [Fact]
    public void Objects_are_written_as_their_saved_fields_only()
    {
        Assert.Equal("{\"count\":3,\"name\":\"reel\",\"hidden\":5000000000}", JsonUtil.ToJson(new Saved()));
        // "name" is missing from the text, so the field keeps its initial value "reel" instead of
        // becoming null.
        var back = JsonUtil.FromJson<Saved>("{\"count\":9,\"hidden\":7}")!;
        Assert.Equal((9, "reel", 7L), (back.count, back.name, back.Hidden));
    }

    [Fact]
    public void Null_is_written_and_read_as_null()
    {
        Assert.Equal("null", JsonUtil.ToJson<Saved>(null));
        Assert.Null(JsonUtil.FromJson<Saved>("null"));
        Assert.Null(JsonUtil.FromJson<int[]>("null"));
    }

    /// <summary>
    /// The cases are a cut-off array, a fraction where an int is needed, and an object where an
    /// array is expected.
    /// </summary>
    [Theory]
    [InlineData("[1,")]
    [InlineData("[1.5]")]
    [InlineData("{\"data\":1}")]
    public void Malformed_text_throws(string json) => Assert.ThrowsAny<JsonException>(() => JsonUtil.FromJson<int[]>(json));

    [Fact]
    public void Dictionary_add_or_replace_returns_the_same_dictionary()
    {
        var d = new Dictionary<string, int> { ["a"] = 1 };
        // Returning the same instance lets calls be chained: the first replaces 1 with 2, the
        // second adds a new key.
        Assert.Same(d, d.AddOrReplace("a", 2).AddOrReplace("b", 3));
        Assert.Equal(new Dictionary<string, int> { ["a"] = 2, ["b"] = 3 }, d);
    }
}
