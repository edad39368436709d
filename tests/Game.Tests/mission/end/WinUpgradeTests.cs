/*
 * Tests the part upgrades offered on the win screen for the selected weapon. Playing with armed
 * set supplies a weapon with parts left to improve, and Win opens the panel that picks the
 * suggestions. A press on a button raises the part and opens the tip popup, and dismissing that
 * popup moves the panel to its next state: video upgrades after the free one, none after a video
 * one. Data keeps the record of upgraded parts and whether the free upgrade was used, so tests set
 * these before Win.
 */
using Game.Tests.Mission.SetUp;
using GameScreen;
using Xunit;
using static Game.Tests.Mission.Win.WinScreenFixture;

namespace Game.Tests.Mission.Win;

/// <summary>The part upgrades the win screen suggests: the guided free one, then by video, and when none shows.</summary>
public sealed class WinUpgradeTests : IDisposable
{
    private readonly WinScreenFixture _win = new();

    public void Dispose() => _win.Dispose();

    private static WeaponData Weapon => Profile.SelectedWeapon!;

    private static DataManager Data => DataManager.Instance;

    private static Engine.UI.Button[] Buttons => [Panel.upgradeButton!, Panel.upgradeButton1!, Panel.upgradeButton2!];

    /// <summary>
    /// Identifies the offered parts by the icon sprite of the active buttons, in button order. A
    /// missing sprite name becomes an empty string, so the button still counts.
    /// </summary>
    private static List<string> Shown => [.. Buttons.Where(b => b.SceneObject.ActiveSelf).Select(b => b.Transform.Find("SpriteIcon")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!.SpriteName ?? "")];

    [Fact]
    public void The_first_upgrade_is_the_guided_clip_and_its_confirmation_brings_up_the_video_upgrades()
    {
        _win.Play(armed: true);
        // Fixes the clip's level so that the expected icon and the step from 2 to 3 are known.
        Weapon.Upgrades["Clip"] = 2;
        _win.Win();

        Assert.Equal(["Up_gun_7_danxia2"], Shown);
        Assert.True(Panel.guideFade!.ActiveSelf);
        Assert.True(Panel.touchTip!.ActiveSelf);
        Assert.False(Panel.ADSVideo!.ActiveSelf);

        Panel.OnClickUpgradeBtn(Panel.upgradeButton!.SceneObject);

        Assert.Equal(3, Weapon.Upgrades["Clip"]);
        // The record grows by one piece made of a bar, the weapon's id and the part name, the
        // format that RecordedUpgrades reads back.
        Assert.EndsWith("|" + Weapon.UniqueId + "Clip", Data.UpgradedPartsName, StringComparison.Ordinal);
        Assert.True(Data.IsSuccessFreeUpgraded);
        Assert.False(Panel.guideFade.ActiveSelf);
        var tip = Panel.upgradeTipPopup!;
        Assert.True(tip.SceneObject.ActiveSelf);
        Assert.StartsWith(Localization.Get("UpgradeButtonClip"), tip._messageLabel!.Text, StringComparison.Ordinal);

        tip.Dismiss();

        // How many video upgrades are offered varies, so the test accepts one to three and checks
        // that the clip just upgraded is not among them.
        Assert.InRange(Shown.Count, 1, 3);
        Assert.DoesNotContain("Up_gun_7_danxia2", Shown);
        Assert.True(Panel.ADSVideo.ActiveSelf);
    }

    [Fact]
    public void A_video_upgrade_pays_by_video_and_hides_every_button_after_it()
    {
        Game.Tests.Ads.ScriptedVideos.Install();
        // Marks the guided upgrade as used, so the screen opens straight on the video upgrades.
        Data.IsSuccessFreeUpgraded = true;
        _win.Play(armed: true);
        _win.Win();
        Assert.NotEmpty(Shown);
        var button = Buttons.First(b => b.SceneObject.ActiveSelf).SceneObject;
        var before = Weapon.TotalUpgrades;

        Panel.OnClickUpgradeBtn(button);
        Panel.upgradeTipPopup!.Dismiss();

        Assert.Equal(before + 1, Weapon.TotalUpgrades);
        Assert.True(Panel.isVideoUpgradePart);
        Assert.Empty(Shown);
    }

    [Theory]
    [InlineData("three pieces")]
    [InlineData("video upgrade")]
    [InlineData("low level")]
    public void No_upgrade_is_suggested(string why)
    {
        // Level 2 is the low case. Arming still wins the first three levels beforehand, so the
        // weapon itself is set up as in the other cases.
        _win.Play(number: why == "low level" ? 2 : 4, armed: true);
        var id = Weapon.UniqueId;
        // Three recorded parts for this weapon are enough to end the suggestions.
        if (why == "three pieces") Data.UpgradedPartsName = "|" + id + "Body|" + id + "Grip|" + id + "Ammo";
        if (why == "video upgrade") Panel.isVideoUpgradePart = true;
        _win.Win();

        Assert.Empty(Shown);
        Assert.False(Panel.guideFade!.ActiveSelf);
    }

    /// <summary>
    /// W1 is also the beginning of W10, so a plain prefix search would count wrongly:
    /// "|W1Clip|W10Body|W1Ammo" holds 2 pieces for W1, not 3. Silencer is not a recognised part and
    /// adds nothing, and an empty record gives 0.
    /// </summary>
    [Theory]
    [InlineData("|W10Clip|W10Body|W10Ammo", "W1", 0)]
    [InlineData("|W1Clip|W10Body|W1Ammo", "W1", 2)]
    [InlineData("|W1Clip|W1Silencer", "W1", 1)]
    [InlineData("", "W1", 0)]
    public void Record_pieces_count_only_whole_weapon_and_part_names(string record, string weapon, int count) =>
        Assert.Equal(count, WinMission.RecordedUpgrades(record, weapon));
}
