/*
 * Checks the UTools hub, an object that calls the UpdateList subscribers each frame and is the
 * parent of one holder object per type. Both tests run on a fresh host and reach the hub through
 * static members.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Game.Tests.App;

public class UToolsTests
{
    [Fact]
    public void The_hub_runs_subscribers_every_frame_in_order_and_survives_scene_loads()
    {
        using var host = new TestHost();
        host.Engine.Scenes.Register("Other", _ => { });
        var calls = new List<string>();
        OnManagerUpdate first = () => calls.Add("first");
        OnManagerUpdate second = () => calls.Add("second");
        UTools.UpdateList += first;
        UTools.UpdateList += second;
        try
        {
            UTools.CheckTransform();
            host.StepFrames(2);
            UTools.UpdateList -= first;
            SceneManager.LoadSceneAsync("Other", LoadSceneMode.Single);
            host.StepFrames(2);
        }
        finally
        {
            // UpdateList is static, so handlers left behind could run in other tests. Removing
            // first a second time does nothing.
            UTools.UpdateList -= first;
            UTools.UpdateList -= second;
        }

        // Two frames with both subscribers, then two with only the second, the last two after the
        // scene load was requested.
        Assert.Equal(["first", "second", "first", "second", "second", "second"], calls);
        Assert.Equal("UToolsManager", UTools.trans!.Name);
        Assert.NotNull(SceneObject.Find("UToolsManager"));
    }

    [Fact]
    public void CreateTransform_makes_one_holder_per_type_under_the_one_hub()
    {
        using var host = new TestHost();

        var holder = UTools.CreateTransform<UStringBuilder>();
        var again = UTools.CreateTransform<UStringBuilder>();
        UTools.CreateTransform<UTimerTick>();

        Assert.Same(holder, again);
        Assert.Equal("UStringBuilder", holder.Name);
        Assert.Same(UTools.trans, holder.Parent);
        // Three calls with two different types leave two holders, each named after its type.
        Assert.Equal(2, UTools.trans!.ChildCount);
        Assert.Single(EngineObject.FindObjectsOfType<UTools>());
    }
}
