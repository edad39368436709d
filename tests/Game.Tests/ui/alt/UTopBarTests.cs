/*
 * Exercises a UTopBar instantiated from its template against the static profile of a booted game.
 * A test creates the TopBarFixture first, because the booted game, its host and the popup registry
 * come from it, then makes the bar with Bar() and steps a frame so that the bar has taken the
 * starting amounts. Changes to User after that show up in the slots and labels as the host is
 * stepped, while button clicks show up in the registry's store window.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>The alternative top bar from its shipped template: the growing energy row, its own diamond pace, counting only while shown, and its buttons.</summary>
public sealed class UTopBarTests
{
    private static UserSelf.Profile User => TopBarFixture.User;

    [Fact]
    public void The_energy_row_grows_by_copies_of_the_first_slot_and_hides_what_a_lower_maximum_leaves()
    {
        using var fixture = new TopBarFixture();
        SetMaxEnergy(7);
        User.Energy = 7;
        var bar = Bar();
        // With five slots in the template, a maximum of 7 forces two copies.
        Assert.Equal(5, UTopBarTemplate.TemplateSlots);
        fixture.Host.StepFrame();

        Assert.Equal(7, bar._energyList.Count);
        Assert.All(bar._energyList, slot => Assert.True(slot.SceneObject.ActiveSelf));
        Assert.All(bar._energyList, slot => Assert.Same(bar._energyList[0].Parent, slot.Parent));
        // Seven different X values show that the copies are laid out side by side and not left on
        // top of the first slot.
        Assert.Equal(7, bar._energyList.Select(slot => slot.LocalPosition.X).Distinct().Count());

        SetMaxEnergy(5);
        User.Energy = 5;
        fixture.Host.Step(1);

        // Lowering the maximum keeps the list at seven and only switches the last two slots off.
        Assert.Equal(7, bar._energyList.Count);
        Assert.Equal([true, true, true, true, true, false, false], bar._energyList.Select(slot => slot.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_thousand_diamonds_count_up_in_about_five_seconds()
    {
        using var fixture = new TopBarFixture();
        var bar = Bar();
        fixture.Host.StepFrame();
        var target = User.HardCurrency + 1000;
        User.HardCurrency = target;

        // Unfinished at 4.6 s and finished at 5.1 s puts the pace between roughly 196 and 217
        // diamonds a second.
        fixture.Host.Step(4.6);
        Assert.NotEqual(Shown(target), bar._hardCurrencyLabel!.Text);
        fixture.Host.Step(0.5);
        Assert.Equal(Shown(target), bar._hardCurrencyLabel.Text);
    }

    [Fact]
    public void Shown_again_after_a_purchase_it_starts_from_the_new_amounts()
    {
        using var fixture = new TopBarFixture();
        var bar = Bar();
        fixture.Host.StepFrame();
        bar.SceneObject.SetActive(false);
        User.HardCurrency += 500;
        User.SoftCurrency += 20000;
        fixture.Host.Step(0.5);

        // No frame is stepped before the asserts, so the activation itself must write the new
        // amounts.
        bar.SceneObject.SetActive(true);

        Assert.Equal(Shown(User.HardCurrency), bar._hardCurrencyLabel!.Text);
        Assert.Equal(Shown(User.SoftCurrency), bar._softCurrencyLabel!.Text);
    }

    [Theory]
    [InlineData("CoinsStore", Menu.PacksStore.Category.SoftCurrency)]
    [InlineData("DiamondsStore", Menu.PacksStore.Category.HardCurrency)]
    public void A_click_on_a_store_button_opens_the_store_on_its_tab(string button, Menu.PacksStore.Category tab)
    {
        using var fixture = new TopBarFixture();
        var bar = Bar();
        fixture.Host.StepFrame();

        bar.Transform.FindDeep(button)!.SceneObject.GetComponent<Button>()!.OnClick();

        Assert.True(fixture.Registry._packStore!.SceneObject.ActiveSelf);
        Assert.Equal(tab, fixture.Registry._packStore.SelectedCategory);
    }

    private static UTopBar Bar() => EngineObject.Instantiate(Templates.Get(UTopBarTemplate.Path)!).GetComponent<UTopBar>()!;

    private static string Shown(int amount) =>
        string.Format(CultureInfo.CurrentCulture, Engine.UI.Localization.Get("TopBarHardCurrency"), amount);

    /// <summary>
    /// Writes the private field directly, so no other profile logic runs. The field is found by its
    /// name as a string, and renaming it makes GetField return null and the tests fail here.
    /// </summary>
    private static void SetMaxEnergy(int max) =>
        typeof(GenericItemData).GetField("_maxQuantity", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .SetValue(User.EnergyData, max);
}
