using Engine.Core;

namespace Game.Tests.Mission.Play;

public sealed class GeneratedCrowdTests
{
    // The engine's own generator is set apart for each run, so only the mission's seed can make them agree.
    private static List<string> Looks(int engineSeed)
    {
        using var play = new MissionPlay(ShippedMissions.Named("City1_D01"), start: false, beforeLoad: () => Engine.Maths.Rand.Seed(engineSeed));
        return [.. EngineObject.FindObjectsOfType<PersonModel>().Select(m => m.SceneObject.Name).Order()];
    }

    [Fact]
    public void A_daily_mission_s_seed_gives_the_same_people_whatever_else_the_game_drew()
    {
        Assert.Equal(Looks(1), Looks(2));
    }
}
