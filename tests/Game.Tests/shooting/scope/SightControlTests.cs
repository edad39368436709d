/*
 * Checks the arithmetic and the display of the scope's sight: how far apart the marks stand, how
 * readings round, and where a shot lands. The static helpers are tested with plain numbers; nearly
 * all other tests build a SightFixture, feed it a distance or a wind, and read back labels, marks
 * and GetShootOffset. Wind goes in through the level controller and distance through the sight
 * itself. Mark positions are in overlay units while shot offsets are in screen pixels, so
 * PixelsPerUnit stands between them. Changes of zoom, marks and blinks need frames to be stepped
 * before they can be read.
 */
using System.Numerics;
using Player;
using Xunit;

namespace Game.Tests.Shooting;

public sealed class SightControlTests
{
    /// <summary>
    /// The number of steps in the base value has to stay strictly below the count. With 200 and 5,
    /// a step of 40 gives exactly 5 and is refused, so the answer is 80, which gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(150f, 5, 40f)]
    [InlineData(0.5f, 10, 0.1f)]
    [InlineData(12f, 4, 4f)]
    [InlineData(40f, 5, 10f)]
    [InlineData(200f, 5, 80f)]
    [InlineData(3.99f, 5, 0.8f)]
    // Without a weapon the base is 0, and a count of 0 would never end the search: a plain step.
    [InlineData(0f, 5, 1f)]
    [InlineData(-3f, 5, 1f)]
    [InlineData(float.NaN, 5, 1f)]
    [InlineData(150f, 0, 1f)]
    public void The_step_between_marks_keeps_them_under_the_count(float baseValue, int maxCount, float step) =>
        Assert.Equal(step, SightControl.GetGradStepValue(baseValue, maxCount), 5);

    /// <summary>
    /// Top rounds up and near rounds to the closest multiple of half the step. For 145 with step 40
    /// the half step is 20 and 145 / 20 = 7.25, so top gives 8 x 20 = 160 and near gives 7 x 20 =
    /// 140. A step of 0 returns the value as it came instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(145f, 40f, 160f, 140f)]
    [InlineData(2.5f, 0.8f, 2.8f, 2.4f)]
    [InlineData(0f, 0.8f, 0f, 0f)]
    [InlineData(7f, 0f, 7f, 7f)]
    public void Readings_round_to_half_steps(float value, float step, float top, float near)
    {
        Assert.Equal(top, SightControl.DiscretizeTop(value, step), 4);
        Assert.Equal(near, SightControl.DiscretizeNear(value, step), 4);
    }

    [Fact]
    public void Wind_labels_carry_no_float_leftovers()
    {
        using var rig = new SightFixture(wind: 0f);
        // Tenths have no exact float form, so a rounded reading could print a long tail of digits.
        // The loop starts at 0.1 because zero wind is labelled with a minus, which the pattern
        // refuses.
        for (var tenths = 1; tenths <= 120; tenths++)
        {
            rig.Controller.Wind = tenths / 10f;
            var text = rig.Find("Kick/WindGroupRight/WindLabel")!.GetComponent<Engine.UI.Label>()!.Text;
            // Either decimal separator passes, so the check does not hang on the machine's
            // culture.
            Assert.Matches(@"^\[b\]\+\[/b\]\d+([.,]\d{1,3})?$", text);
        }
    }

    [Fact]
    public void No_wind_shows_the_plain_lines_both_sides_and_a_minus_zero()
    {
        using var rig = new SightFixture(wind: 0f);
        Assert.Equal(0f, rig.Sight.Wind);
        // The right label is written even while its group is hidden, as the next check shows it to
        // be at zero wind.
        Assert.Equal("[b]-[/b]0", rig.Find("Kick/WindGroupRight/WindLabel")!.GetComponent<Engine.UI.Label>()!.Text);
        Assert.Equal((false, false, true, true), Shown(rig));
        Assert.Empty(rig.Marks("WindScale", "WindGrad"));

        rig.Controller.Wind = -1.5f;
        // Wind to the left swaps the left plain line for the left group and keeps the plain line
        // on the right. The sign stands in its own bold tag, so the number after it is printed
        // without one.
        Assert.Equal((false, true, true, false), Shown(rig));
        Assert.Equal("[b]-[/b]1.5", rig.Find("Kick/WindGroupLeft/WindLabel")!.GetComponent<Engine.UI.Label>()!.Text);
        rig.Controller.Wind = 2.5f;
        Assert.Equal((true, false, false, true), Shown(rig));
        Assert.StartsWith("[b]+[/b]", rig.Find("Kick/WindGroupRight/WindLabel")!.GetComponent<Engine.UI.Label>()!.Text, StringComparison.Ordinal);
        // Wind that comes up mid-level brings its marks, though the scale itself did not move.
        rig.Level.Host.StepFrame();
        Assert.NotEmpty(rig.Marks("WindScale", "WindGrad"));

        // The order is right group, left group, right line, left line; on each side exactly one of
        // group and line is expected to be on.
        static (bool, bool, bool, bool) Shown(SightFixture rig) =>
            (rig.Find("Kick/WindGroupRight")!.ActiveSelf, rig.Find("Kick/WindGroupLeft")!.ActiveSelf,
                rig.Find("Kick/LineRight")!.ActiveSelf, rig.Find("Kick/LineLeft")!.ActiveSelf);
    }

    [Fact]
    public void A_lost_reading_shows_a_dash_and_the_shot_keeps_the_last_drop()
    {
        using var rig = new SightFixture();
        var readout = rig.Find("Kick/DistanceScale/DistanceReadout")!.GetComponent<Engine.UI.Label>()!;
        // At the top zoom the scale steps 8ft, so readings round up to 4ft.
        rig.Sight.CurrentDistance = 150f;
        // With a half step of 4, 150 / 4 = 37.5 goes up to 38, and 38 x 4 = 152.
        Assert.Equal("152ft", readout.Text);
        var drop = rig.Sight.GetShootOffset();
        Assert.True(drop.Y < 0f, "a measured distance drops the shot below the centre");

        // A negative distance means that nothing was measured. Only the label changes: the
        // property still returns the last rounded value and the drop is still worked out from it.
        rig.Sight.CurrentDistance = -1f;
        Assert.Equal("-", readout.Text);
        Assert.Equal(152f, rig.Sight.CurrentDistance);
        Assert.Equal(drop, rig.Sight.GetShootOffset());
    }

    [Fact]
    public void Only_a_new_whole_distance_blinks_the_readout()
    {
        using var rig = new SightFixture();
        var highlight = rig.Find("Kick/DistanceScale/DistanceHighlight")!;
        rig.Sight.CurrentDistance = 150f;
        Assert.True(highlight.ActiveSelf);
        // Waits out the blink, so that a highlight found on later can only come from a new
        // reading.
        rig.Level.Host.Step(1.1);
        Assert.False(highlight.ActiveSelf);

        // The readout rounds up to the scale: a little nearer still reads the same.
        rig.Sight.CurrentDistance = 149f;
        // 149 / 4 = 37.25 also goes up to 38, so the reading stays 152 and no blink starts. 180 is
        // already a multiple of 4 and differs from 152, so it does blink.
        Assert.Equal(152f, rig.Sight.CurrentDistance);
        Assert.False(highlight.ActiveSelf);
        rig.Sight.CurrentDistance = 180f;
        Assert.True(highlight.ActiveSelf);
    }

    [Fact]
    public void The_wind_rounds_by_the_distance_count_not_the_wind_count()
    {
        using var rig = new SightFixture();
        // At the top zoom one radius is 100 x 0.1 / 20 = 0.5 of wind: five marks step 0.2, two would step 0.4.
        rig.SetDesignerField("_vMaxCount", 5);
        rig.SetDesignerField("_hMaxCount", 2);
        rig.Controller.Wind = 0.25f;
        // A step of 0.2 rounds to tenths, and 0.25 goes up to 0.3. A step of 0.4 would round to
        // multiples of 0.2, which can't give 0.3, so this value tells the two counts apart.
        Assert.Equal(0.3f, rig.Sight.Wind, 4);
    }

    [Fact]
    public void The_marks_are_counted_named_and_placed_along_their_scales()
    {
        using var rig = new SightFixture(wind: 1f);
        rig.Zoom(rig.FirstZoom);
        var sight = rig.Sight;
        const float radius = 290f;

        // One radius down stands for 200ft: whole marks every 80ft, so two, and three half marks.
        var distance = rig.Marks("DistanceScale", "DistanceGrad");
        var halves = rig.Marks("DistanceScale", "DistanceGradHalf");
        // The spacing is the step's share of the radius: 290 x 80 / 200 = 116 units. Whole marks
        // fall at 116 and 232, and the third half mark at 2.5 x 116 = 290, right on the radius.
        var s = radius * 80f / sight.BaseDistanceValue;
        Assert.Equal(["DistanceGrad_1", "DistanceGrad_2"], distance.Select(m => m.Name));
        Assert.Equal(["DistanceGradHalf_1", "DistanceGradHalf_2", "DistanceGradHalf_3"], halves.Select(m => m.Name));
        Assert.Equal(["80ft", "160ft"], distance.Select(SightFixture.LabelOf));
        Assert.Equal([-s, -2 * s], distance.Select(m => m.Transform.LocalPosition.Y));
        Assert.Equal([-0.5f * s, -1.5f * s, -2.5f * s], halves.Select(m => m.Transform.LocalPosition.Y));

        // One radius beside stands for 10 of wind: marks every 4, two a side, none at the centre.
        var wind = rig.Marks("WindScale", "WindGrad");
        var windHalves = rig.Marks("WindScale", "WindGradHalf");
        // Here too the spacing is 290 x 4 / 10 = 116. Names carry the signed index and labels the
        // signed value, and the marks hang from left to right.
        var w = radius * 4f / sight.BaseWindValue;
        Assert.Equal(["WindGrad_-2", "WindGrad_-1", "WindGrad_1", "WindGrad_2"], wind.Select(m => m.Name));
        Assert.Equal(["-8", "-4", "+4", "+8"], wind.Select(SightFixture.LabelOf));
        Assert.Equal([-2 * w, -w, w, 2 * w], wind.Select(m => m.Transform.LocalPosition.X));
        Assert.Equal(6, windHalves.Count);
        Assert.Equal([-2.5f * w, -1.5f * w, -0.5f * w, 0.5f * w, 1.5f * w, 2.5f * w], windHalves.Select(m => m.Transform.LocalPosition.X));

        // At the top zoom the scale shrinks and the lists shrink with it.
        rig.Zoom(rig.Weapon.UpgradedParams.MaxZoom);
        // The expected count is the number of whole steps that fit in the base value, with the
        // fraction cut off. It is worked out from the sight's current base, so it holds for
        // whatever the zoom gives.
        Assert.Equal(sight.BaseDistanceValue > 0f ? (int)(sight.BaseDistanceValue / SightControl.GetGradStepValue(sight.BaseDistanceValue, 5)) : 0,
            rig.Marks("DistanceScale", "DistanceGrad").Count);
    }

    // The promise of the scope: hold the mark labelled with the reading on the target and the shot lands there.
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(7.5f)]
    [InlineData(20f)]
    public void The_shot_lands_on_the_mark_labelled_with_its_distance_and_wind(float zoomOverFirst)
    {
        using var rig = new SightFixture(wind: 1f);
        var sight = rig.Sight;
        // The multiple is capped at the rifle's top zoom: 20 times the first step of 20 / 9 would
        // be about 44, so that case runs at 20.
        rig.Zoom(Math.Min(rig.FirstZoom * zoomOverFirst, rig.Weapon.UpgradedParams.MaxZoom));
        var exact = 0;

        foreach (var mark in rig.Marks("DistanceScale", "DistanceGrad"))
        {
            var value = SightFixture.ValueOf(mark);
            sight.CurrentDistance = value;
            var offset = sight.GetShootOffset();
            // Rounding to the scale can lift a reading past its mark; it then lands as far along the scale.
            Assert.Equal(mark.Transform.LocalPosition.Y * sight.CurrentDistance / value * SightFixture.PixelsPerUnit, offset.Y, 2);
            if (sight.CurrentDistance == value) exact++;
        }
        foreach (var mark in rig.Marks("WindScale", "WindGrad"))
        {
            var value = SightFixture.ValueOf(mark);
            rig.Controller.Wind = value;
            var offset = sight.GetShootOffset();
            Assert.Equal(mark.Transform.LocalPosition.X * sight.Wind / value * SightFixture.PixelsPerUnit, offset.X, 2);
            if (sight.Wind == value) exact++;
        }
        // Without this the test would also pass with no marks at all, or with each reading lifted
        // past its label.
        Assert.True(exact > 0, "some marks read exactly their own value");
    }

    [Fact]
    public void Without_a_wind_scale_or_a_weapon_the_shot_goes_straight()
    {
        using var rig = new SightFixture(wind: 2f);
        // The scale is a private field, so it is set by name; renaming it makes the lookup return
        // null and the test throw.
        typeof(LevelController).GetField("_windScale", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(rig.Controller, 0f);
        rig.Controller.UseBallistics = true;
        rig.Sight.CurrentDistance = 50f;
        var offset = rig.Sight.GetShootOffset();
        // The wind is still 2, yet with a scale of 0 it moves nothing sideways, while the drop for
        // distance goes on working.
        Assert.Equal(0f, offset.X);
        Assert.True(offset.Y < 0f);

    }

    [Fact]
    public void A_sight_without_a_weapon_moves_no_shot()
    {
        using var host = new Engine.Hosting.TestHost();
        var bare = new Engine.Core.SceneObject("Bare").AddComponent<SightControl>();
        bare.Wind = 3f;
        bare.CurrentDistance = 80f;
        // With no weapon the base value is 0, so neither the wind nor the distance set above has a
        // scale to turn it into an offset.
        Assert.Equal(0f, bare.BaseDistanceValue);
        Assert.Equal(Vector2.Zero, bare.GetShootOffset());
    }

    [Fact]
    public void The_helper_glides_to_the_landing_point_and_its_hints_follow_the_aim()
    {
        using var rig = new SightFixture(wind: 2f);
        var sight = rig.Sight;
        var helper = rig.Find("Kick/AimHelper")!;
        var aimHint = rig.Find("AimHint")!;
        var shootHint = rig.Find("ShootHint")!;
        Assert.False(helper.ActiveSelf);

        sight.ShowHelper = true;
        Assert.True(helper.ActiveSelf);
        Assert.True(aimHint.ActiveSelf);
        Assert.False(shootHint.ActiveSelf);
        sight.CurrentDistance = 60f;
        // The helper moves over several frames, so it gets a second to arrive before its place is
        // compared.
        rig.Level.Host.Step(1);
        // The shot offset is in pixels and the helper's position in overlay units, hence the
        // division.
        var landing = sight.GetShootOffset() / SightFixture.PixelsPerUnit;
        var at = helper.Transform.LocalPosition;
        Assert.InRange(Vector2.Distance(landing, new Vector2(at.X, at.Y)), 0f, 0.1f);

        sight.TargetInAim = true;
        Assert.Equal((false, true), (aimHint.ActiveSelf, shootHint.ActiveSelf));
        Assert.True(rig.Find("Kick/AimHelper/GreenDot")!.ActiveSelf);
        sight.TargetInAim = false;
        Assert.Equal((true, false), (aimHint.ActiveSelf, shootHint.ActiveSelf));

        // Hidden, the helper no longer follows the aim at all.
        sight.ShowHelper = false;
        sight.TargetInAim = true;
        Assert.False(helper.ActiveSelf);
        Assert.False(shootHint.ActiveSelf);
    }

    [Fact]
    public void A_miss_blinks_every_highlight_once_while_the_scope_is_up()
    {
        using var rig = new SightFixture();
        var highlights = new[] { "Kick/DistanceScale/DistanceHighlight", "Kick/WindHighlightRight", "Kick/WindHighlightLeft" }.Select(p => rig.Find(p)!).ToArray();
        // Lets any blink started while the fixture was set up run out, so the highlights seen next
        // come from the call alone.
        rig.Level.Host.Step(1.1);
        rig.Sight.HighlightWindDistance();
        Assert.All(highlights, h => Assert.True(h.ActiveSelf));
        rig.Level.Host.Step(1.1);
        Assert.All(highlights, h => Assert.False(h.ActiveSelf));

        rig.Overlay.SetActive(false);
        rig.Sight.HighlightWindDistance();
        // ActiveSelf ignores the hidden parent, so this shows that the call itself switched
        // nothing on while the overlay was down.
        Assert.All(highlights, h => Assert.False(h.ActiveSelf));
    }
}
