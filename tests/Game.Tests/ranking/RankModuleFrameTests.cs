/*
 * Covers how rank answers find their way back into the game: one-shot receivers named for the Java
 * side to call, the choice of back end, and the clients that live on the shared receiver object.
 * The fixture's Send delivers a message and then steps a frame, so a receiver that removes itself
 * is gone before the next assertion. A second class repeats the client requests in a scene without
 * the shared object.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using URankModule;

namespace Game.Tests.Ranking;

public sealed class RankModuleFrameTests : IDisposable
{
    private readonly RankFixture _rank = new();

    public void Dispose() => _rank.Dispose();

    [Fact]
    public void A_receiver_is_named_from_its_tag_and_the_clock_and_none_is_made_without_a_callback()
    {
        // Without a callback the name is empty and no component is created, so nothing is left
        // waiting for an answer.
        Assert.Equal("", URankModule_StringCallback.newInstance("GetRankR100", null));
        Assert.Empty(EngineObject.FindObjectsOfType<URankModule_StringCallback>());

        var first = URankModule_StringCallback.newInstance("GetRankR100", _ => { });
        var second = URankModule_StringCallback.newInstance("GetRankR100", _ => { });

        Assert.Matches("^GetRankR100_Result_Callback_[0-9]+$", first);
        Assert.NotNull(SceneObject.Find(first));
        // Both were made in one tick of the manual clock; answers must still find each one.
        Assert.NotEqual(first, second);
        Assert.NotNull(SceneObject.Find(second));
    }

    [Fact]
    public void A_receiver_answers_once_then_goes_but_on_the_shared_object_only_the_receiver_goes()
    {
        var heard = new List<string>();
        var plain = URankModule_StringCallback.newInstance("checkCommonFilter", t => heard.Add("plain " + t));
        // Using the shared object's name as the tag puts the receiver on an object that must
        // outlive the answer.
        var shared = URankModule_StringCallback.newInstance(SDKLinkUI.ObjectName, t => heard.Add("shared " + t));

        _rank.Send(plain, URankModule_StringCallback.METHOD, "x");
        // The second message goes to a receiver that has already answered, and must be heard by
        // nobody.
        _rank.Send(plain, URankModule_StringCallback.METHOD, "again");
        _rank.Send(shared, URankModule_StringCallback.METHOD, "y");
        _rank.Send(shared, URankModule_StringCallback.METHOD, "again");

        Assert.Equal(["plain x", "shared y"], heard);
        Assert.Null(SceneObject.Find(plain));
        var kept = SceneObject.Find(shared);
        Assert.NotNull(kept);
        Assert.Null(kept.GetComponent<URankModule_StringCallback>());
    }

    [Theory]
    [InlineData(false, typeof(UCommonPVP_GP))]
    [InlineData(true, typeof(UCommonPVP_Editor))]
    public void The_back_end_is_chosen_once_for_the_run(bool editor, Type expected)
    {
        Application.IsEditor = editor;
        var impl = URankModuleHelper.getImpl();
        // Flipping the flag after the first getImpl shows that the choice is remembered. The other
        // theory row gets a new fixture and chooses afresh, so the choice lasts for one run.
        Application.IsEditor = !editor;

        Assert.IsType(expected, impl);
        Assert.Same(impl, URankModuleHelper.getImpl());
    }

    [Fact]
    public void The_clients_live_on_the_shared_receiver()
    {
        var link = SceneObject.Find(SDKLinkUI.ObjectName)!;

        Assert.Same(link, CommonRank.Instance.SceneObject);
        Assert.Same(CommonRank.Instance, link.GetComponent<CommonRank>());
        Assert.Same(link, CommonPVPRank.Instance.SceneObject);
    }
}

public sealed class RankClientWithoutLinkTests : IDisposable
{
    private readonly RankFixture _rank = new(withLink: false);

    public void Dispose() => _rank.Dispose();

    [Fact]
    public void Without_the_shared_receiver_each_request_logs_the_error_and_still_goes_out()
    {
        using var capture = Log.Capture();

        CommonRank.Instance.GetRanks("PVP", 100, "", _ => { });
        CommonRank.Instance.GetRanks("PVP", 100, "", _ => { });

        // Two requests give two errors, so the missing object is looked for and reported again on
        // each request.
        Assert.Equal(2, capture.Messages(LogLevel.Error).Count(m => m == "你的场景中必须要有一个SDKLinkUI对象"));
        Assert.Equal(2, _rank.Calls.Count(c => c.Method == "getRanksT"));
        // The requests went out, yet no CommonRank component was left in the scene.
        Assert.Empty(EngineObject.FindObjectsOfType<CommonRank>());
    }
}
