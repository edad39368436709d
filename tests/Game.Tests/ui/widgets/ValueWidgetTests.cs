/*
 * Drives value widgets directly and reads back what their labels, icons and buttons show. Each
 * test builds its own host, or an InGame for the reward cell, fills the widget's fields by hand,
 * sets a value and checks the outcome. The counter and the reward effect need frames to pass
 * before they reach their end state, while the digits, the busy state and the icons are checked
 * straight after the set.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.UI;
using Game.Tests.Data;

namespace Game.Tests.UI;

/// <summary>The counting label, the digit row, the busy button and the reward cell.</summary>
public sealed class ValueWidgetTests
{
    [Theory]
    [InlineData(0f, "100")]
    [InlineData(25f, "100 + 25")]
    public void A_count_climbs_in_whole_numbers_and_ends_on_the_goal_with_its_tail(float extra, string last)
    {
        using var host = new TestHost();
        var text = new SceneObject("Reward").AddComponent<AnimatedNumericalText>();
        var label = text.SceneObject.AddComponent<Label>();
        // Puts the count at 0 without animation, so the climb to 100 begins at a known number.
        text.SetNonAnimatedValue(0);
        text.SetValue(100f, 1f, extra);

        var shown = new List<string>();
        // Ends on the first frame that shows the final text, or after 120 frames, so a count that
        // never arrives fails the check below instead of looping on. LastOrDefault gives null for
        // the empty list, so at least one frame is stepped.
        for (var i = 0; i < 120 && shown.LastOrDefault() != last; i++)
        {
            host.StepFrame();
            shown.Add(label.Text);
        }

        Assert.Equal(last, shown[^1]);
        // The final text is left out because "100 + 25" does not parse as a whole number. Each
        // earlier text must parse, which also shows that the tail appears only together with the
        // goal.
        var counting = shown.SkipLast(1).Select(s => int.Parse(s, System.Globalization.CultureInfo.CurrentCulture)).ToList();
        Assert.True(counting.Count > 10);
        // Equal to its own sorted copy means the count never falls; repeated numbers are allowed.
        Assert.Equal(counting.Order(), counting);
        Assert.InRange(counting[^1], 90, 100);
    }

    [Fact]
    public void A_count_of_no_time_shows_the_goal_on_the_next_frame()
    {
        using var host = new TestHost();
        var text = new SceneObject("Reward").AddComponent<AnimatedNumericalText>();
        text._stringFormat = "x{0}";
        var label = text.SceneObject.AddComponent<Label>();
        text.SetNonAnimatedValue(3);
        // The format applies to a value set without animation too, and no frame is needed for it.
        Assert.Equal("x3", label.Text);

        text.SetValue(40f, 0f, 0f);
        host.StepFrame();

        Assert.Equal("x40", label.Text);
    }

    /// <summary>
    /// The first label holds the units, so 42 over four labels reads 2, 4, 0, 0. Digits that find
    /// no label are lost from the high end: 123456 over four gives 6, 5, 4, 3. A negative number
    /// shows as zeros, yet Value still returns the -7 it was given.
    /// </summary>
    [Theory]
    [InlineData(42, 4, new[] { "2", "4", "0", "0" })]
    [InlineData(-7, 3, new[] { "0", "0", "0" })]
    [InlineData(0, 2, new[] { "0", "0" })]
    [InlineData(123456, 4, new[] { "6", "5", "4", "3" })]
    public void Digits_fill_from_the_units_with_leading_zeros_and_stop_at_the_last_label(int value, int labels, string[] shown)
    {
        using var host = new TestHost();
        var digits = new SceneObject("Digits").AddComponent<SplitDigitUILabel>();
        digits._digits = [.. Enumerable.Range(0, labels).Select(i => new SceneObject("Digit" + i).AddComponent<Label>())];

        digits.Value = value;

        Assert.Equal(shown, digits._digits.Select(label => label.Text));
        Assert.Equal(value, digits.Value);
    }

    [Fact]
    public void A_busy_button_shows_its_spinner_turns_off_and_recolours_its_caption()
    {
        using var host = new TestHost();
        var template = new SceneObject("Buy");
        // The template stays inactive while its fields are filled, so the copy wakes only at its
        // own SetActive, with caption, spinner and colour already in place.
        template.SetActive(false);
        template.AddComponent<Button>();
        var process = template.AddComponent<ButtonProcess>();
        process._label = new SceneObject("Caption").AddComponent<Label>();
        process._label.Transform.SetParent(template.Transform, false);
        process._loading = new SceneObject("Spinner");
        process._loading.Transform.SetParent(template.Transform, false);
        process._processingLabelColor = Color.Gray;
        var button = EngineObject.Instantiate(template).GetComponent<ButtonProcess>()!;
        button.SceneObject.SetActive(true);
        // The test never hides the spinner itself, so this state comes from the button's own
        // setup.
        Assert.False(button._loading!.ActiveSelf);

        button.Processing = true;
        Assert.True(button._loading.ActiveSelf);
        Assert.False(button.GetComponent<Button>()!.IsEnabled);
        Assert.Equal(Color.Gray, button._label!.Color);

        button.Processing = false;
        Assert.False(button._loading.ActiveSelf);
        Assert.True(button.GetComponent<Button>()!.IsEnabled);
        // The caption was never given a colour here, so white is what the label had before
        // processing began and what must come back.
        Assert.Equal(Color.White, button._label.Color);
        button.Text = "Buy";
        Assert.Equal("Buy", button.Text);
    }

    [Fact]
    public void A_reward_cell_shows_its_icon_and_amount_or_that_the_energy_is_full()
    {
        using var game = new InGame();
        var cell = new SceneObject("Cell").AddComponent<RewardItemShowUI>();
        (cell._soft, cell._energy) = (new SceneObject("Coin"), new SceneObject("Energy"));
        cell._rewardNum = new SceneObject("Amount").AddComponent<Label>();
        cell._effect = new SceneObject("Effect");

        // The second argument delays the effect: at 0.5 it is still hidden right after the
        // refresh, and it shows once 0.6 has been stepped.
        cell.Refresh(new KivItemData(ItemID.Coin, 300), 0.5f);
        Assert.Equal("x300", cell._rewardNum.Text);
        Assert.True(cell._soft.ActiveSelf);
        Assert.False(cell._energy.ActiveSelf);
        Assert.False(cell._effect.ActiveSelf);
        game.Host.Step(0.6);
        Assert.True(cell._effect.ActiveSelf);

        // At full energy the amount of 5 is replaced by the localized text. Using the same cell
        // again also checks that the coin icon of the earlier refresh is switched off.
        InGame.User.Energy = InGame.User.MaxEnergy;
        cell.Refresh(new KivItemData(ItemID.Energy, 5), 0f);
        Assert.Equal(Localization.Get("RewardEnergyFull"), cell._rewardNum.Text);
        Assert.True(cell._energy.ActiveSelf);
        Assert.False(cell._soft.ActiveSelf);
    }
}
