/*
 * Exercises the general helpers of Utils: stored flags, random ranges, time wrappers, waits, small
 * conversions, scene copies, bounds, textures, touches and effects. Tests that need engine state
 * start their own TestHost, disposed when the test ends, and move time on only by stepping it. The
 * expected values also record behaviour that is easy to get wrong, such as masks that name the
 * layers to leave out and bounds that include the origin.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Engine.UI.Atlases;

namespace Game.Tests.App;

public class UtilsHelpersTests
{
    /// <summary>
    /// Has no behaviour of its own: it gives the routines a component to run on, and the effect a
    /// component to recognise in its copy.
    /// </summary>
    private sealed class Runner : Component;

    [Fact]
    public void Preference_bools_are_stored_as_one_or_zero()
    {
        using var host = new TestHost();

        // With nothing stored under the key, the caller's default comes back whichever way it
        // points.
        Assert.True(Utils.PlayerPrefsGetBool("Flag", true));
        Assert.False(Utils.PlayerPrefsGetBool("Flag", false));
        Utils.PlayerPrefsSetBool("Flag", true);
        Assert.Equal(1, Preferences.GetInt("Flag"));
        Utils.PlayerPrefsSetBool("Flag", false);
        Assert.Equal(0, Preferences.GetInt("Flag"));
        // A stored 0 wins over a default of true, so a saved "off" isn't mistaken for a missing
        // value.
        Assert.False(Utils.PlayerPrefsGetBool("Flag", true));
        // Other stored numbers go by sign: 5 reads as true and -1 as false, so a test for "not
        // zero" would fail here.
        Preferences.SetInt("Flag", 5);
        Assert.True(Utils.PlayerPrefsGetBool("Flag", false));
        Preferences.SetInt("Flag", -1);
        Assert.False(Utils.PlayerPrefsGetBool("Flag", true));
    }

    [Fact]
    public void Range_draws_whole_numbers_below_the_top_and_floats_up_to_it()
    {
        using var host = new TestHost();
        // A fixed seed makes the draws below the same on every run.
        Rand.Seed(3);
        var range = new Utils.Range(3.9f, 5.7f);
        var ints = Enumerable.Range(0, 500).Select(_ => range.RandomInt).ToHashSet();
        // Whole draws cut the bounds 3.9 and 5.7 down to 3 and 5 and leave the top out, which
        // gives 3 and 4 only; 500 draws are plenty for both to turn up.
        Assert.Equal([3, 4], ints.Order());
        Assert.All(Enumerable.Range(0, 500).Select(_ => range.RandomValue), v => Assert.InRange(v, 3.9f, 5.7f));
        // The top is left out here too: -2 to 1 yields -2, -1 or 0.
        Assert.All(Enumerable.Range(0, 200).Select(_ => new Utils.RangeInt(-2, 1).RandomValue), v => Assert.InRange(v, -2f, 0f));

        Assert.True(new Utils.Range(0, 0).IsZero);
        Assert.False(new Utils.Range(0, 0.5f).IsZero);
        Assert.True(new Utils.RangeInt(new Utils.RangeInt()).IsZero);
        Assert.Equal(5.7f, new Utils.Range(range).Max);
    }

    [Fact]
    public void Time_span_wrapper_carries_over_and_keeps_components()
    {
        // The JSON names must match the wrapper's serialized fields. Parts beyond their usual
        // range carry over: 90 minutes and 75 seconds make 1 h 31 min 15 s.
        var wrapper = System.Text.Json.JsonSerializer.Deserialize<Utils.TimeSpanWrapper>("""{"_minutes": 90, "_seconds": 75}""")!;
        Assert.Equal(new TimeSpan(1, 31, 15), (TimeSpan)wrapper);

        // A negative span splits into parts that are all negative, and the sign must survive both
        // the split and the sum.
        wrapper.SetFromTimeSpan(-new TimeSpan(2, 3, 4, 5, 6));
        Assert.Equal(-new TimeSpan(2, 3, 4, 5, 6), wrapper.ToTimeSpan());

        var date = new Utils.DateTimeWrapper(2024, 2, 29, 23, 59, 58, 7, DateTimeKind.Utc);
        // DateTime equality compares ticks and ignores Kind, so this passes although the Utc given
        // above is dropped; the next line checks the Kind by itself.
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
        // Time scale is 0, so only real time can end the wait: 0.95 s falls short of the full
        // second, and the next 0.2 s takes it past.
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
        // Frame and fixed step have the same length, so about one fixed step runs per frame and
        // the 0.2 s wait needs about ten of them.
        Time.FixedDeltaTime = 0.02f;
        var runner = new SceneObject("runner").AddComponent<Runner>();
        var held = true;
        var done = false;

        runner.StartRoutine(Wait());
        // A whole second, about fifty steps, passes while held and must count for nothing.
        host.Step(1);
        Assert.False(done);
        // The routine's lambda reads this same variable, so the count starts from here: 0.15 s is
        // too short, and 0.1 s more completes it.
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

    /// <summary>
    /// The value's share of the input line is laid on the output line: 20 on 0 to 10 is a share of
    /// 2, giving 100 + 2 * 100 = 300. The last row runs its input line backwards: (5 - 10) / (0 -
    /// 10) = 0.5.
    /// </summary>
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
        // A null operand is passed over in favour of the other; the result is null only when both
        // are.
        Assert.Equal(3f, Utils.NullableMin(null, 3f));
        Assert.Null(Utils.NullableMin(null, null));
        Assert.Equal(3f, Utils.NullableMax(2f, 3f));

        // A boxed long is accepted if it fits an int. One too large returns false and leaves -1 in
        // the out value, and a string is refused even when it holds digits.
        Assert.True(Utils.TryParse(42L, out var fromLong));
        Assert.Equal(42, fromLong);
        Assert.False(Utils.TryParse(long.MaxValue, out var overflow));
        Assert.Equal(-1, overflow);
        Assert.False(Utils.TryParse("42", out _));

        // Scrambling is an XOR of each character with the key, so a second pass with the same key
        // restores the text: 'A' (0x41) with 7 gives 0x46, 'F'.
        foreach (var key in new[] { 7, 200, 0x1FF })
            Assert.Equal("Sniper 42!", Utils.EncryptDecrypt(Utils.EncryptDecrypt("Sniper 42!", key), key));
        // Only the key's low eight bits count: 0x107 scrambles like 7.
        Assert.Equal("FE'", Utils.EncryptDecrypt("AB ", 7));
        Assert.Equal("FE'", Utils.EncryptDecrypt("AB ", 0x107));

        // The mask lists layers to leave out, so the answer is true when the layer's bit is clear,
        // the reverse of what the name suggests.
        Assert.True(Utils.ContainsLayer(0, 5));
        Assert.False(Utils.ContainsLayer(1 << 5, 5));
        // One factor serves all three axes, the smallest of 1/2, 10/4 and 10/1, so the shape keeps
        // its proportions.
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

        // Given only a parent, the copy drops the source's own position and scale for zero and
        // one.
        var reset = Utils.Instantiate(source, parent.Transform);
        // This overload takes the position in the parent's space, so (0, 1, 0) under a parent at x
        // = 10 lands at (10, 1, 0), and the source's scale is kept.
        var placed = Utils.Instantiate(source, new Vector3(0, 1, 0), Quaternion.Identity, parent.Transform);

        Assert.Same(parent.Transform, reset.Transform.Parent);
        Assert.Equal(Vector3.Zero, reset.Transform.LocalPosition);
        Assert.Equal(Vector3.One, reset.Transform.LocalScale);
        Assert.Equal(new Vector3(10, 1, 0), placed.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), placed.Transform.LocalScale);
    }

    [Fact]
    public void Bounds_grow_from_the_origin_over_the_renderers_on_layers_not_left_out()
    {
        using var host = new TestHost();
        var weapon = new SceneObject("weapon");
        var barrel = Primitives.CreateObject(PrimitiveType.Cube, "barrel");
        barrel.Transform.SetParent(weapon.Transform, false);
        barrel.Transform.LocalPosition = new Vector3(10, 0, 0);
        var scope = Primitives.CreateObject(PrimitiveType.Cube, "scope");
        scope.Transform.SetParent(weapon.Transform, false);
        scope.Transform.LocalPosition = new Vector3(10, 3, 0);
        scope.Layer = 4;

        var all = Utils.GetBounds(weapon, 0);
        // The barrel alone spans x from 9.5 to 10.5; the minimum of 0 comes from the origin, which
        // the box includes from the start.
        Assert.Equal(new Vector3(0, -0.5f, -0.5f), all.Min);
        Assert.Equal(new Vector3(10.5f, 3.5f, 0.5f), all.Max);

        // The mask names the layer to skip, so the scope drops out and the top falls from 3.5 to
        // the barrel's 0.5.
        var noScope = Utils.GetBounds(weapon, 1 << 4);
        Assert.Equal(new Vector3(10.5f, 0.5f, 0.5f), noScope.Max);

        // The world centre is carried through the object's transform once more; the size stays.
        weapon.Transform.Position = new Vector3(0, 0, 2);
        var moved = Utils.GetBounds(weapon, 1 << 4);
        // In z the box runs from the origin to 2.5, centred on 1.25; the weapon's own 2 is then
        // added again, giving 3.25.
        Assert.Equal(new Vector3(5.25f, 0, 3.25f), moved.Center);
        Assert.Equal(new Vector3(10.5f, 1, 2.5f), moved.Size);
    }

    [Fact]
    public void Texture_widgets_keep_one_side_and_follow_the_picture_with_the_other()
    {
        using var host = new TestHost();
        var picture = new PixelImage(100, 50);
        var wide = new SceneObject("wide").AddComponent<TextureWidget>();
        wide.Transform.LocalScale = new Vector3(2, 3, 4);
        var tall = new SceneObject("tall").AddComponent<TextureWidget>();
        tall.Transform.LocalScale = new Vector3(2, 3, 4);

        // The picture is twice as wide as high: keeping width 2 gives height 1, and keeping height
        // 3 gives width 6. Depth isn't touched.
        Utils.MainTextureKeepWidth(wide, picture);
        Utils.MainTextureKeekHeight(tall, picture);

        Assert.Same(picture, wide.MainTexture);
        Assert.Same(picture, tall.MainTexture);
        Assert.Equal(new Vector3(2, 1, 4), wide.Transform.LocalScale);
        Assert.Equal(new Vector3(6, 3, 4), tall.Transform.LocalScale);
    }

    /// <summary>
    /// The factor is the game's frame time over the touch's own: 0.02 / 0.04 halves the movement
    /// and 0.02 / 0.01 doubles it. A factor that is zero, infinite or not a number leaves the
    /// movement as it was.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.04f, 5f)] // moved over two frames' time: halved
    [InlineData(1f, 0.01f, 20f)]
    [InlineData(1f, 0f, 10f)] // infinite factor
    [InlineData(0f, 0.02f, 10f)] // frozen game: factor 0
    [InlineData(0f, 0f, 10f)] // not a number
    public void Touch_movement_is_rescaled_to_the_frame_length(float timeScale, float touchDeltaTime, float expectedX)
    {
        using var host = new TestHost(0.02f);
        Time.TimeScale = timeScale;
        // A frame has to run under the chosen time scale before the frame time used in the factor
        // reflects it.
        host.StepFrame();

        var touch = new Touch(0, Vector2.Zero, new Vector2(10, -4), TouchPhase.Moved, touchDeltaTime);

        Assert.Equal(new Vector2(expectedX, -4 * expectedX / 10), Utils.FixedTouchDelta(touch));
    }

    [Fact]
    public void An_effect_shows_a_short_lived_copy_no_more_often_than_its_repeat_time()
    {
        using var host = new TestHost(0.1f);
        var effect = new SceneObject("sparks").AddComponent<Runner>();
        var fx = new Utils.ParticleFX(effect, new Vector3(0, 1, 0), new Vector3(0, 90, 0), repeatMinTime: 2, timeToDestroy: 0.5f);

        // The repeat time also holds back the first showing: at 1.5 s nothing appears, at 2.1 s it
        // does.
        host.Step(1.5);
        Assert.Null(fx.showEffect(Framework.EngineObjectManager.Default, Vector3.Zero));
        host.Step(0.6);
        var shown = fx.showEffect(Framework.EngineObjectManager.Default, new Vector3(5, 0, 0));
        Assert.NotNull(shown);
        // The effect's own offset (0, 1, 0) is added to the point asked for.
        Assert.Equal(new Vector3(5, 1, 0), shown.Transform.Position);
        Assert.Equal(90f, shown.Transform.EulerAngles.Y, 3);
        Assert.NotNull(shown.GetComponent<Runner>());
        Assert.Null(fx.showEffect(Framework.EngineObjectManager.Default, Vector3.Zero));

        // Past the 0.5 s lifetime the copy is gone, while the effect it was made from must live on
        // to be copied again.
        host.Step(0.6);
        Assert.False(shown.IsAlive());
        Assert.True(effect.IsAlive());
        host.Step(1.5);
        Assert.NotNull(fx.showEffect(Framework.EngineObjectManager.Default, Vector3.Zero));

        // With no effect set, the call returns null instead of throwing.
        Assert.Null(new Utils.ParticleFX().showEffect(Framework.EngineObjectManager.Default, Vector3.Zero));
    }
}
