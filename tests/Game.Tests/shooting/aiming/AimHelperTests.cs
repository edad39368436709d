/*
 * Takes one AimHelper through off, on and off again, reading after each assignment which of its
 * four connected objects are active.
 */
using Engine.Core;
using Engine.Hosting;
using Player;
using Xunit;

namespace Game.Tests.Shooting;

public sealed class AimHelperTests
{
    [Fact]
    public void Only_a_change_of_the_aim_state_switches_dot_and_hint()
    {
        using var host = new TestHost();
        var red = new SceneObject("Red");
        red.SetActive(false);
        var green = new SceneObject("Green");
        var aim = new SceneObject("AimHint");
        var shoot = new SceneObject("ShootHint");
        var obj = new SceneObject("Helper");
        // The object stays inactive until Connect has run, so the helper is activated with its
        // four objects already in place.
        obj.SetActive(false);
        var helper = obj.AddComponent<AimHelper>();
        helper.Connect(red, green, aim, shoot);
        obj.SetActive(true);
        (bool, bool, bool, bool) Shown() => (red.ActiveSelf, green.ActiveSelf, aim.ActiveSelf, shoot.ActiveSelf);
        Assert.Equal((false, false, true, false), Shown());

        // Setting false over the initial false is no change, so Red stays hidden. It first appears
        // after a real switch from true to false.
        helper.TargetInAim = false;
        Assert.Equal((false, false, true, false), Shown());
        helper.TargetInAim = true;
        Assert.Equal((false, true, false, true), Shown());
        helper.TargetInAim = false;
        Assert.Equal((true, false, true, false), Shown());
    }
}
