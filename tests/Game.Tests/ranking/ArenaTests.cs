/*
 * Checks how ArenaAPI sends its requests and brings the answers back, over two back ends. In the
 * first, a registered Java class records each call, and the test replies with a bridge message to
 * the receiver object named in the last argument. In the second, the editor flag and a registered
 * test module lead the request to a fake server. With neither present, the callback hears null.
 */
using Arena;
using Arena.Plat;
using Engine.Bridge;
using Engine.Core;
using Engine.Hosting;
using UCommonModule;

namespace Game.Tests.Ranking;

public sealed class ArenaTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<(string Method, object?[] Args)> _calls = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The methods only record their calls, so no answer comes until a test sends one. It has to
    /// run before the request, which otherwise finds no class.
    /// </summary>
    private void RegisterJavaClass()
    {
        var java = new JavaClass(ArenaGP.JavaClassName);
        foreach (var method in new[] { "getArenaList", "getArenaRival", "submitArenaResult" })
            java.Method(method, args => _calls.Add((method, args)));
        JavaBridge.Register(java);
    }

    [Fact]
    public void A_result_goes_out_as_the_callers_texts_then_a_receiver_of_its_own()
    {
        RegisterJavaClass();
        var heard = new List<string?>();

        ArenaAPI.submitArenaResult("u1", "1", "300", "250", heard.Add);

        var (method, args) = Assert.Single(_calls);
        Assert.Equal("submitArenaResult", method);
        Assert.Equal(["u1", "1", "300", "250"], args[..4]);
        Assert.Matches("^submitArenaResult_Result_Callback_[0-9]+$", (string)args[4]!);
        JavaBridge.SendMessage((string)args[4]!, "OnResult", "{\"ok\":1}");
        // The frame lets the message arrive and the used receiver go; the lookup below then finds
        // nothing under its name.
        _host.StepFrame();
        Assert.Equal(["{\"ok\":1}"], heard);
        Assert.Null(SceneObject.Find((string)args[4]!));
    }

    [Fact]
    public void Two_list_requests_each_hear_their_own_answer()
    {
        RegisterJavaClass();
        var (first, second) = (new List<string?>(), new List<string?>());

        ArenaAPI.getArenaList(first.Add);
        ArenaAPI.getArenaList(second.Add);
        var receivers = _calls.Select(c => (string)c.Args[0]!).ToArray();
        // The answers are sent in reverse order, so matching them to requests by arrival would
        // swap A and B.
        JavaBridge.SendMessage(receivers[1], "OnResult", "B");
        JavaBridge.SendMessage(receivers[0], "OnResult", "A");
        _host.StepFrame();

        Assert.NotEqual(receivers[0], receivers[1]);
        Assert.Equal(["A"], first);
        Assert.Equal(["B"], second);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_java_class_or_the_test_helper_a_request_hears_null_at_once(bool editor)
    {
        Engine.Application.IsEditor = editor;
        var heard = new List<string?>();

        ArenaAPI.getArenarRival(heard.Add);

        // No frame is stepped before this check, so the null must have come within the request
        // call itself.
        Assert.Equal([null], heard);
    }

    [Fact]
    public void The_test_server_back_end_posts_the_result_fields_and_answers_the_receiver()
    {
        Engine.Application.IsEditor = true;
        var posts = new List<(string Tag, UPlatType Plat, Dictionary<string, object?> Fields)>();
        // The module hands out its server by name through a factory, so the UServerTest key must
        // match what the game asks for.
        TestHelper.Register(new TestModule("Publisher.UTestHelper", new Dictionary<string, Func<IUServerTest?>>
        {
            ["UServerTest"] = () => new ReplyingServer(posts),
        }));
        var heard = new List<string?>();

        ArenaAPI.submitArenaResult("u1", "0", "10", "20", heard.Add);
        _host.StepFrame();

        var (tag, plat, fields) = Assert.Single(posts);
        Assert.Equal(("342ArenaSubPK", UPlatType.GP), (tag, plat));
        // The caller's four texts are matched to their fields in order, still as texts: "0" for
        // is_win is not turned into a number or a boolean.
        Assert.Equal(("u1", "0", "10", "20"), (fields["rival_uid"], fields["is_win"], fields["my_srore"], fields["rival_score"]));
        Assert.Equal(["pk"], heard);
    }

    private sealed class ReplyingServer(List<(string, UPlatType, Dictionary<string, object?>)> posts) : IUServerTest
    {
        public void getFromServer_(string tag, UPlatType plat, Dictionary<string, object?> data, Action<string> callback)
        {
            posts.Add((tag, plat, data));
            // Answers inside the call, so the callback runs before the request has returned to its
            // sender.
            callback("pk");
        }

        /// <summary>
        /// Gives no configuration; the post still arrives without one.
        /// </summary>
        public UServerTestConfig? getConfig() => null;
    }
}
