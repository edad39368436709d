/*
 * Checks how JSON text becomes a string-keyed map, how typed reads fall back to a default, and how
 * server replies and the test-server lookup behave on top of that. The reading tests share one
 * parsed map and change nothing in it. The reply tests go through the same text-must-be-an-object
 * rule, and the test-server test registers modules one after another, so its steps depend on their
 * order.
 */
using Engine.Hosting;
using UCommonModule;
using UCommonModule.Extension;
using UCommonModule.Models;
using Xunit;

namespace Game.Tests.Platform;

public class JsonHelpersTests
{
    /// <summary>
    /// Holds one value of each kind, with a numeric string, an explicit null and an integer beyond
    /// 64 bits among them, so that different typed reads can be compared on the same data.
    /// </summary>
    private static readonly Dictionary<string, object?> _reply = JsonHelper.ParseToJson(
        """{"half":12.5,"seven":"7","flag":true,"list":[1,"a",null],"big":12345678901234567890,"n":3,"none":null,"obj":{"k":1}}""")!;

    /// <summary>
    /// The fallback is -1, so a row expecting -1 means the value was not accepted as an integer.
    /// The text "7" is accepted, while 12.5, true, null and a missing key are not; the oversized
    /// integer gives 0 and not the fallback.
    /// </summary>
    [Theory]
    [InlineData("half", -1)]
    [InlineData("seven", 7)]
    [InlineData("flag", -1)]
    [InlineData("n", 3)]
    [InlineData("big", 0)]
    [InlineData("none", -1)]
    [InlineData("absent", -1)]
    public void OptInt_reads_integers_only(string key, int expected) => Assert.Equal(expected, _reply.optInt(key, -1));

    [Fact]
    public void Values_keep_their_kinds()
    {
        Assert.Equal(12.5, _reply["half"]);
        Assert.Equal(3L, _reply["n"]);
        // An integer too large for 64 bits reads as 0.
        Assert.Equal(0L, _reply["big"]);
        // A list read as a string comes back as compact JSON text, while an explicit null gives
        // the default.
        Assert.Equal("""[1,"a",null]""", _reply.optString("list", "def"));
        Assert.Equal("7", _reply.optString("seven", "def"));
        Assert.Equal("def", _reply.optString("none", "def"));
        Assert.Equal(3, _reply.optArray("list")!.Count);
        // An object is not wrapped into a list: the wrong container kind gives null.
        Assert.Null(_reply.optArray("obj"));
        Assert.Equal(1L, _reply.optJson("obj")!["k"]);
        Assert.Equal(3L, _reply.optLong("n", 0));
        // The read accepts a null map as its receiver, so nested reads can be chained without a
        // check at each level.
        Assert.Null(((Dictionary<string, object?>?)null).optJson("obj"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("not json")]
    [InlineData("\"text\"")]
    public void Text_that_is_no_object_gives_no_map(string text) => Assert.Null(JsonHelper.ParseToJson(text));

    [Fact]
    public void Writer_round_trips_maps_lists_and_escaped_text()
    {
        // The numbers are a long and a double because the parser returns those types; the string
        // mixes a quote, a line break and a non-ASCII character to exercise escaping.
        var value = new Dictionary<string, object?> { ["a"] = new List<object?> { 1L, 2.5, true, null, "q\"u\n中" } };

        var again = JsonHelper.ParseToJson(Json.Serialize(value))!;

        Assert.Equal(value["a"], again["a"]);
    }

    /// <summary>
    /// An object without a status gives -1, but text that is no object gives status 0 and no
    /// fields. The callback gets a reply object in both cases.
    /// </summary>
    [Theory]
    [InlineData("""{"status":200,"msg":"ok"}""", 200, "ok", 2)]
    [InlineData("""{"msg":"no status"}""", -1, "no status", 1)]
    [InlineData("[1,2]", 0, "", 0)]
    [InlineData("", 0, "", 0)]
    public void Call_fills_a_reply_from_an_object_only(string text, int status, string msg, int fields)
    {
        BaseResult? result = null;
        ServerResultCall.Call<BaseResult>(text, r => result = r);

        Assert.NotNull(result);
        Assert.Equal(status, result.StatusCode);
        Assert.Equal(msg, result.Msg);
        Assert.Equal(fields, result.ServerData.Count);
    }

    [Fact]
    public void Test_server_answers_false_without_a_module_and_asks_a_registered_one()
    {
        using var host = new TestHost();
        var calls = new List<string>();
        var data = new Dictionary<string, object?>();

        Assert.False(TestHelper.invoke("rank", UPlatType.CN, data, calls.Add));
        Assert.Null(TestHelper.getTestConfig());

        var server = new FakeServer();
        // The module name decides, not its contents: this one offers the same "UServerTest"
        // factory as the next, yet it is not asked.
        TestHelper.Register(new TestModule("Other.Module", new Dictionary<string, Func<IUServerTest?>> { ["UServerTest"] = () => server }));
        Assert.False(TestHelper.invoke("rank", UPlatType.CN, data, calls.Add));

        TestHelper.Register(new TestModule("Publisher.UTestHelper.dll", new Dictionary<string, Func<IUServerTest?>> { ["UServerTest"] = () => server }));
        Assert.True(TestHelper.redirect("rank", UPlatType.CN, data, calls.Add));
        // The mark is written into the caller's own dictionary, so the caller sees it after the
        // call.
        Assert.Equal("1", data["server_redirect"]);
        Assert.Equal(["rank:CN"], calls);
        Assert.Equal("u1", TestHelper.getTestConfig()!.uid);
        Assert.Empty(calls.Skip(1));
    }

    private sealed class FakeServer : IUServerTest
    {
        /// <summary>
        /// Answers before returning and echoes its arguments, so the recorded "rank:CN" proves that
        /// both the tag and the platform arrived.
        /// </summary>
        public void getFromServer_(string tag, UPlatType plat, Dictionary<string, object?> data, Action<string> callback) =>
            callback($"{tag}:{plat}");

        public UServerTestConfig getConfig() => new() { uid = "u1" };
    }
}
