using Engine.Core;

namespace Game.Tests.Mission.Play;

/// <summary>The first city's targets get the marker their layout promises, when it promises it; the city's own rule decides the rest.</summary>
public sealed class TargetMarkerTests
{
    [Theory]
    [InlineData("City1_N01", 5f, true)]
    [InlineData("City1_N03", 5f, false)]
    [InlineData("City1_N03", 21f, true)]
    [InlineData("City1_N05", 21f, false)]
    public void A_target_is_marked_after_the_seconds_of_sniping_its_layout_gives(string mission, float seconds, bool marked)
    {
        using var play = new MissionPlay(ShippedMissions.Named(mission), frameSeconds: 0.1f);
        var target = EngineObject.FindObjectsOfType<PersonTarget>().First();

        play.Host.Step(seconds);

        Assert.Equal(marked, target.arrowObj.IsAlive());
    }
}
