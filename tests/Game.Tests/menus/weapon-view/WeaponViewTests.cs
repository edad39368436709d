using Engine.Core;
using Engine.Rendering;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The small weapon view of the prize cards (the tournament's prize, the daily bonus's weapon day): the model it puts in its slot, the framing of the weapon's class, and its camera only while the card is up.</summary>
public sealed class WeaponViewTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static TournamentRewardView Reward => EngineObject.FindObjectOfType<TournamentRewardView>(includeInactive: true)!;

    // The prize weapon, and the field of view its class is framed with.
    [Theory]
    [InlineData("Falcon", 30f)]
    [InlineData("Wren", 7f)]
    public void A_tournament_prize_shows_its_weapon_framed_for_its_class_while_the_card_is_up(string name, float fov)
    {
        var weapon = InGame.Weapon(name);
        var view = Reward._weaponView!;
        var camera = view._camera!;
        Assert.False(camera.SceneObject.ActiveSelf);

        Reward.Show(20, 3000, 2, weapon, null);
        _menus.Host.RunUntil(() => view.StoreWeapon is not null, 10.0);

        Assert.Same(weapon, view.StoreWeapon!.Data);
        Assert.Same(view._weaponSlot, view.StoreWeapon.Transform.Parent);
        Assert.Equal(weapon.Title, Reward._labelWeapon!.Text);
        Assert.True(camera.SceneObject.ActiveInHierarchy);
        Assert.Equal(fov, camera.FieldOfView);
        Assert.IsType<RenderTexture>(camera.TargetTexture);

        Reward.OnCollect();
        _menus.Host.Step(1.0);
        Assert.False(camera.SceneObject.ActiveSelf);
    }

    // Whether the player owns the week's prize weapon, what its card reads and the prize it pays.
    [Theory]
    [InlineData(false, "Wren", ItemID.Pistol1)]
    [InlineData(true, "25 Diamonds", ItemID.Diamond)]
    public void The_weeks_last_card_shows_its_prize_weapon_or_for_an_owner_the_stand_in(bool owned, string text, ItemID paid)
    {
        var wren = InGame.Weapon("Wren");
        if (owned) wren.Amount = 1;
        var popup = EngineObject.FindObjectOfType<DailyBonusPopup>(includeInactive: true)!;

        popup.Show();
        _menus.Host.Step(1.0);

        var view = popup._dayWeapons[6];
        Assert.Equal(text, popup._dayPrizes[6].Text);
        Assert.Equal(!owned, view.SceneObject.ActiveSelf);
        Assert.Equal(owned ? null : wren, view.Weapon);
        Assert.All(popup._dayWeapons.Take(6), other => Assert.False(other.SceneObject.ActiveSelf));
        Assert.Equal(paid, global::App.DailyBonus!.Calendar!.Prize(6)!.itemId);
    }

    [Fact]
    public void A_new_weapon_replaces_the_model_of_the_last()
    {
        var view = Reward._weaponView!;
        Reward.Show(0, 0, 1, InGame.Weapon("Falcon"), null);
        _menus.Host.RunUntil(() => view.StoreWeapon is not null, 10.0);
        var first = view.StoreWeapon!;

        view.Weapon = InGame.Weapon("Kestrel");
        _menus.Host.RunUntil(() => view.StoreWeapon is { Data.Name: "Kestrel" }, 10.0);
        _menus.Host.Step(0.1);

        Assert.False(first.IsAlive());
        Assert.Single(view._weaponSlot!.Children);
    }
}
