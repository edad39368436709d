/*
 * Checks which children RandomChildrenEnabler switches on in Start and that PoolReset switches
 * them off. Chances and weights are set to 0 or to values that leave one possible outcome, so the
 * results do not hang on the random source. Build makes the object tree and Children reads it back
 * in order.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Framework;

namespace Game.Tests.App;

public class RandomChildrenEnablerTests
{
    /// <summary>
    /// In the third case the exclusive chance is 1, yet nothing shows: a chance of 0 rules out the
    /// exclusive pick as well.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, new[] { true, true, true })]
    [InlineData(0f, 0f, new[] { false, false, false })]
    [InlineData(0f, 1f, new[] { false, false, false })]
    public void The_chances_show_all_or_no_children(float chance, float exclusiveChance, bool[] shown)
    {
        using var host = new TestHost();
        var enabler = Build(chance, exclusiveChance, [1f, 1f, 1f]);

        host.StepFrame();

        Assert.Equal(shown, Children(enabler).Select(c => c.ActiveSelf));
    }

    [Fact]
    public void An_exclusive_pick_shows_exactly_one_child_chosen_by_weight()
    {
        using var host = new TestHost();
        Rand.Seed(11);
        // Only the third weight is above zero, so each draw must land on the third child.
        var enabler = Build(1f, 1f, [0f, 0f, 2f]);

        for (var round = 0; round < 20; round++)
        {
            // Sending Start by hand repeats the draw on the same object without stepping a frame.
            enabler.SendMessage("Start");
            Assert.Equal([false, false, true], Children(enabler).Select(c => c.ActiveSelf));
        }

        enabler.PoolReset(enabler.SceneObject);
        Assert.All(Children(enabler), c => Assert.False(c.ActiveSelf));
    }

    private static RandomChildrenEnabler Build(float chance, float exclusiveChance, float[] weights)
    {
        var root = new SceneObject("Props");
        var enabler = root.AddComponent<RandomChildrenEnabler>();
        enabler.Chance = chance;
        enabler.ExclusiveChance = exclusiveChance;
        foreach (var weight in weights)
        {
            var child = new SceneObject("Prop");
            child.AddComponent<RandomWeight>().Weight = weight;
            // Children must be attached before the first frame, since Start chooses among them.
            child.Transform.SetParent(root.Transform);
        }
        return enabler;
    }

    private static IEnumerable<SceneObject> Children(RandomChildrenEnabler enabler) =>
        enabler.Transform.Children.Select(c => c.SceneObject);
}
