/*
 * Checks that switches named before the boot scene loads are on in its TestController after the
 * first frame, and that a name outside the launch switches throws.
 */
namespace Game.Tests.App.Boot;

/// <summary>The developer switches a launch names, turned on in the boot scene's controller.</summary>
public sealed class LaunchSwitchTests
{
    [Fact]
    public void Named_switches_are_on_from_the_first_frame_of_the_boot_scene_and_no_others()
    {
        using var host = BootFixture.Game().Prepare();
        TestController.SwitchOn([nameof(TestController.beCancleGuide), nameof(TestController.BeUnlockSinglePVP)]);

        // The names were given before this load, so they must be carried over to the controller
        // read one frame later.
        host.Engine.Scenes.LoadSceneAsync(GameScenes.Boot);
        host.StepFrame();

        var controller = TestController.Instance!;
        Assert.Equal((true, true, false), (controller.beCancleGuide, controller.BeUnlockSinglePVP, controller.beUnlockAllLevel));
    }

    [Fact]
    public void A_name_that_is_no_launch_switch_is_refused()
    {
        using var host = BootFixture.Game().Prepare();

        Assert.Throws<ArgumentException>(() => TestController.SwitchOn(["showLog"]));
        Assert.False(TestController.IsLaunchSwitch("showLog"));
    }
}
