using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Storage;

namespace Game.Tests.App;

public class UtilsHelpersTests
{
    private sealed class Runner : Component;

    [Fact]
    public void Preference_bools_are_stored_as_one_or_zero()
    {
        using var host = new TestHost();

        Assert.True(Utils.PlayerPrefsGetBool("Flag", true));
        Assert.False(Utils.PlayerPrefsGetBool("Flag", false));
        Utils.PlayerPrefsSetBool("Flag", true);
        Assert.Equal(1, Preferences.GetInt("Flag"));
        Utils.PlayerPrefsSetBool("Flag", false);
        Assert.Equal(0, Preferences.GetInt("Flag"));
        Assert.False(Utils.PlayerPrefsGetBool("Flag", true));
        Preferences.SetInt("Flag", 5);
        Assert.True(Utils.PlayerPrefsGetBool("Flag", false));
        Preferences.SetInt("Flag", -1);
        Assert.False(Utils.PlayerPrefsGetBool("Flag", true));
    }

    [Fact]
    public void Range_draws_whole_numbers_below_the_top_and_floats_up_to_it()
    {
        Rand.Seed(3);
        var range = new Utils.Range(3.9f, 5.7f);
        var ints = Enumerable.Range(0, 500).Select(_ => range.RandomInt).ToHashSet();
        Assert.Equal([3, 4], ints.Order());
        Assert.All(Enumerable.Range(0, 500).Select(_ => range.RandomValue), v => Assert.InRange(v, 3.9f, 5.7f));
        Assert.All(Enumerable.Range(0, 200).Select(_ => new Utils.RangeInt(-2, 1).RandomValue), v => Assert.InRange(v, -2f, 0f));

        Assert.True(new Utils.Range(0, 0).IsZero);
        Assert.False(new Utils.Range(0, 0.5f).IsZero);
        Assert.True(new Utils.RangeInt(new Utils.RangeInt()).IsZero);
        Assert.Equal(5.7f, new Utils.Range(range).Max);
    }

    [Fact]
    public void Time_span_wrapper_carries_over_and_keeps_components()
    {
        var wrapper = System.Text.Json.JsonSerializer.Deserialize<Utils.TimeSpanWrapper>("""{"_minutes": 90, "_seconds": 75}""")!;
        Assert.Equal(new TimeSpan(1, 31, 15), (TimeSpan)wrapper);

        wrapper.SetFromTimeSpan(-new TimeSpan(2, 3, 4, 5, 6));
        Assert.Equal(-new TimeSpan(2, 3, 4, 5, 6), wrapper.ToTimeSpan());

        var date = new Utils.DateTimeWrapper(2024, 2, 29, 23, 59, 58, 7, DateTimeKind.Utc);
        Assert.Equal(new DateTime(2024, 2, 29, 23, 59, 58, 7), (DateTime)date);
        Assert.Equal(DateTimeKind.Unspecified, date.ToDateTime().Kind);
    }

    [Fact]
    public void Waiting_without_time_scale_runs_on_real_time_while_the_game_is_frozen()
    {
        using var host = new TestHost(0.1f);
        var runner = new SceneObject("runner").AddComponent<Runner>();
        Time.TimeScale = 0;
        var done = false;

        runner.StartRoutine(Wait());
        host.Step(0.95);
        Assert.False(done);
        host.Step(0.2);
        Assert.True(done);

        System.Collections.IEnumerator Wait()
        {
            yield return Utils.WaitForSecondsNoTimeScale(1f);
            done = true;
        }
    }

    [Fact]
    public void Waiting_for_fixed_seconds_counts_steps_only_while_not_held()
    {
        using var host = new TestHost(0.02f);
        Time.FixedDeltaTime = 0.02f;
        var runner = new SceneObject("runner").AddComponent<Runner>();
        var held = true;
        var done = false;

        runner.StartRoutine(Wait());
        host.Step(1);
        Assert.False(done);
        held = false;
        host.Step(0.15);
        Assert.False(done);
        host.Step(0.1);
        Assert.True(done);

        System.Collections.IEnumerator Wait()
        {
            yield return Utils.WaitForSecondsFixed(0.2f, () => held);
            done = true;
        }
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 100f, 200f, 100f)]
    [InlineData(10f, 0f, 10f, 100f, 200f, 200f)]
    [InlineData(20f, 0f, 10f, 100f, 200f, 300f)]
    [InlineData(5f, 10f, 0f, 0f, 1f, 0.5f)]
    public void LinearTranfer_maps_one_line_onto_another_without_clamping(float value, float inA, float inB, float outA, float outB, float expected) =>
        Assert.Equal(expected, Utils.LinearTranfer(value, inA, inB, outA, outB), 4);

    [Fact]
    public void Small_conversions()
    {
        Assert.Equal(2f, Utils.NullableMin(2f, 3f));
        Assert.Equal(3f, Utils.NullableMin(null, 3f));
        Assert.Null(Utils.NullableMin(null, null));
        Assert.Equal(3f, Utils.NullableMax(2f, 3f));

        Assert.True(Utils.TryParse(42L, out var fromLong));
        Assert.Equal(42, fromLong);
        Assert.False(Utils.TryParse(long.MaxValue, out var overflow));
        Assert.Equal(-1, overflow);
        Assert.False(Utils.TryParse("42", out _));

        foreach (var key in new[] { 7, 200, 0x1FF })
            Assert.Equal("Sniper 42!", Utils.EncryptDecrypt(Utils.EncryptDecrypt("Sniper 42!", key), key));
        Assert.NotEqual("Sniper", Utils.EncryptDecrypt("Sniper", 7));

        Assert.True(Utils.ContainsLayer(0, 5));
        Assert.False(Utils.ContainsLayer(1 << 5, 5));
        Assert.Equal(new Vector3(1, 2, 0.5f), Utils.ResizeToFit(new Vector3(2, 4, 1), new Vector3(1, 10, 10)));
    }

    [Fact]
    public void Instantiate_parents_the_copy_and_resets_its_placement()
    {
        using var host = new TestHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var source = new SceneObject("source");
        source.Transform.LocalPosition = new Vector3(1, 2, 3);
        source.Transform.LocalScale = new Vector3(2, 2, 2);

        var reset = Utils.Instantiate(source, parent.Transform);
        var placed = Utils.Instantiate(source, new Vector3(0, 1, 0), Quaternion.Identity, parent.Transform);

        Assert.Same(parent.Transform, reset.Transform.Parent);
        Assert.Equal(Vector3.Zero, reset.Transform.LocalPosition);
        Assert.Equal(Vector3.One, reset.Transform.LocalScale);
        Assert.Equal(new Vector3(10, 1, 0), placed.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), placed.Transform.LocalScale);
    }
}
