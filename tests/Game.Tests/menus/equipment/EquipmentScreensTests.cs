using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Tests.Data;
using Menu;

namespace Game.Tests.Menus;

/// <summary>
/// The player's character and its screens on the booted menus: the single-PVP pin to the hub's
/// equipment screen, the character's idle and special poses, the lobby to the equipment panel,
/// dressing and undressing, the back key, and the direct PVP start's checks.
/// </summary>
public sealed class EquipmentScreensTests : IDisposable
{
    private readonly MenusFixture _menus = new(() =>
        PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.LocalNetwork });

    public EquipmentScreensTests()
    {
        TestController.Instance!.BeUnlockEquipment = true;
        TestController.Instance.BeUnlockSinglePVP = true;
    }

    public void Dispose() => _menus.Dispose();

    private static EquipmentManager Equipment => EquipmentManager.Instance!;

    private static PersonEquipView Character => MenusFixture.Control.PersonViewShow!.GetComponent<PersonEquipView>()!;

    private static EquipmentPanel Panel => PanelControl.Instance!._equipmentPanel!;

    private static HubEquipment HubEquipment => EngineObject.FindObjectOfType<HubEquipment>(includeInactive: true)!;

    private static EquipmentData Item(string id) => Equipment.CreatEquipmentByUid(id)!;

    private void OpenHubEquipment()
    {
        var pin = new SceneObject("SinglePVP").AddComponent<MapSinglePVPPin>();
        pin.OnClickToPVP();
        _menus.Host.Step(1.0);
        Assert.Same(PanelControl.Instance!._hubEquipment, MenusFixture.Control.CurrentScreen);
    }

    private void Tap(EquipmentItemUI cell)
    {
        Assert.True(cell.SceneObject.ActiveInHierarchy, cell.Name + " is hidden");
        cell.GetComponent<Button>()!.OnClick();
        _menus.Host.Step(0.5);
    }

    [Fact]
    public void Pin_to_equipment_screen_idles_then_poses_then_lobby_panel_dress_and_back()
    {
        var jacket = Item("Jacket_Green");
        Equipment.AddEquipment(Item("Jacket_White"), true);
        Equipment.AddEquipment(jacket, true);
        OpenHubEquipment();
        Assert.True(MenusFixture.Control.PersonViewShow!.ActiveSelf);
        Assert.False(MenusFixture.Control.RifleViewShow!.ActiveSelf);
        Assert.Equal(PersonEquipView.RoleAniState.Idle, Character.RoleState);

        // Five idle loops from the screen's opening a second ago, then the special pose plays once and the idle returns.
        _menus.Host.Step(PersonEquipClips.IdleLength * 5 - 1.5);
        Assert.Equal(PersonEquipView.RoleAniState.Idle, Character.RoleState);
        _menus.Host.Step(1.0);
        Assert.Equal(PersonEquipView.RoleAniState.SpecialIdle1, Character.RoleState);
        _menus.Host.Step(PersonEquipClips.SpecialLength + 0.2);
        Assert.Equal(PersonEquipView.RoleAniState.Idle, Character.RoleState);

        HubEquipment.OnClickToPVP();
        _menus.Host.Step(0.5);
        var lobby = PanelControl.Instance!._pvpReady!;
        Assert.True(lobby.SceneObject.ActiveSelf);
        Assert.True(lobby._equipment!.ActiveSelf);
        Assert.False(lobby._upgrades!.ActiveSelf);
        lobby.OnClickToEquipment();
        _menus.Host.Step(1.0);
        Assert.True(Panel.SceneObject.ActiveInHierarchy);
        Assert.Null(Panel.SelectPartType);

        // The upper-body cell has no item and a tip, since the bag holds two for it.
        var upper = Panel.PartCells.Single(c => c.PartType == EquipmentPartType.UpperBody);
        Assert.Null(upper.Equipment);
        Assert.True(upper._tipObj!.ActiveSelf);
        Assert.False(upper._takeOffBtn?.ActiveSelf ?? false);
        Tap(upper);
        Assert.Equal(EquipmentPartType.UpperBody, Panel.SelectPartType);
        Assert.Same(Character._putOnView, Character.TargetView);

        // Back from the items changes nothing and returns to the parts.
        MenusFixture.Control.GoBack();
        _menus.Host.Step(0.5);
        Assert.Null(Panel.SelectPartType);
        Assert.Null(Equipment.GetEquipmentByPartOnUser(EquipmentPartType.UpperBody));
        Assert.Same(PanelControl.Instance._equipmentPanel!.SceneObject.GetComponent<Menu.Screen>(), MenusFixture.Control.CurrentScreen);

        Tap(upper);
        Tap(Panel.ItemCells.First(c => ReferenceEquals(c.Equipment, jacket)));
        Assert.Same(jacket, Equipment.GetEquipmentByPartOnUser(EquipmentPartType.UpperBody));
        Assert.Null(Panel.SelectPartType);
        Assert.Equal(PersonEquipView.RoleAniState.SpecialIdle1, Character.RoleState);
        var body = Character._bodyEquipmentParts.Single(p => p.PartType == EquipmentPartType.UpperBody);
        Assert.False(body._baseAnimator!.SceneObject.ActiveSelf);
        Assert.True(body._partAnimators.Single(a => a.SceneObject.Name == jacket.PrefabStoreName).SceneObject.ActiveSelf);
        // Every piece plays the body's state at the body's point in it.
        var bodyState = Character._mainAnimator!.GetCurrentStateInfo(0);
        var piece = body._partAnimators.Single(a => a.SceneObject.ActiveSelf).GetCurrentStateInfo(0);
        Assert.Equal(bodyState.ShortNameHash, piece.ShortNameHash);
        Assert.Equal(bodyState.NormalizedTime, piece.NormalizedTime, 3);

        // The worn item heads the items view and is the first cell, marked; taking it off stays there.
        Tap(upper);
        Assert.Same(jacket, Panel.HeaderCell!.Equipment);
        Assert.Same(jacket, Panel.ItemCells[0].Equipment);
        Assert.True(Panel.ItemCells[0]._select!.ActiveSelf);
        Panel.OnClickToTakeOff();
        _menus.Host.Step(0.5);
        Assert.Equal(EquipmentPartType.UpperBody, Panel.SelectPartType);
        Assert.Null(Panel.HeaderCell.Equipment);
        Assert.True(Panel.HeaderCell._emptyObj!.ActiveSelf);
        Assert.Contains(Panel.ItemCells, c => c.SceneObject.ActiveSelf && ReferenceEquals(c.Equipment, jacket));

        // Escape leaves the items, then the panel for the lobby it was opened from, then the lobby.
        MenusFixture.Control.GoBack();
        MenusFixture.Control.GoBack();
        _menus.Host.Step(1.0);
        Assert.Same(PanelControl.Instance._pvpScreen, MenusFixture.Control.CurrentScreen);
        MenusFixture.Control.GoBack();
        _menus.Host.Step(1.0);
        Assert.Same(PanelControl.Instance._hubEquipment, MenusFixture.Control.CurrentScreen);

        // The hub brings its rifle back and puts the character away.
        MenusFixture.Control.ShowScreen(MenusFixture.Control._hubScreen!);
        _menus.Host.Step(1.0);
        Assert.False(MenusFixture.Control.PersonViewShow.ActiveSelf);
        Assert.True(MenusFixture.Control.RifleViewShow.ActiveSelf);
    }

    [Fact]
    public void Cells_compare_bonuses_with_the_worn_item_and_mark_percent_except_health()
    {
        var white = Item("Jacket_White");
        var green = Item("Jacket_Green");
        var vest = Item("Vest_White");
        var cell = Panel.PartCells[0];

        // Nothing worn: every bonus counts as a gain.
        cell.UpdateUI(white, EquipmentPartType.UpperBody, null, null);
        Assert.All(Enumerable.Range(0, white.GetParamType().Count), r => Assert.True(cell._paramUPFlags[r]!.ActiveSelf));
        Equipment.PutOnEquipment(green);
        cell.UpdateUI(white, EquipmentPartType.UpperBody, null, null);
        Assert.All(Enumerable.Range(0, white.GetParamType().Count), r =>
        {
            Assert.False(cell._paramUPFlags[r]!.ActiveSelf);
            Assert.True(cell._paramDownFlags[r]!.ActiveSelf);
        });
        cell.UpdateUI(green, EquipmentPartType.UpperBody, null, null);
        Assert.All(Enumerable.Range(0, green.GetParamType().Count), r =>
        {
            Assert.False(cell._paramUPFlags[r]!.ActiveSelf);
            Assert.False(cell._paramDownFlags[r]!.ActiveSelf);
        });
        Assert.True(cell._select!.ActiveSelf);
        // Vest and jacket share a part: the vest's heart shot bonus beats the jacket's, its health is below.
        cell.UpdateUI(vest, EquipmentPartType.UpperBody, null, null);
        var rows = vest.GetParamType();
        Assert.True(cell._paramDownFlags[rows.IndexOf(EquipmentParamType.HealthBonus)]!.ActiveSelf);
        Assert.True(cell._paramUPFlags[rows.IndexOf(EquipmentParamType.HeartshotDefence)]!.ActiveSelf);
        Assert.False(cell._paramLabels[rows.Count].SceneObject.ActiveSelf);

        Assert.EndsWith(" +20", EquipmentItemUI.ParamText(EquipmentParamType.HealthBonus, 20f), StringComparison.Ordinal);
        Assert.EndsWith(" +2.5%", EquipmentItemUI.ParamText(EquipmentParamType.DamageReduction, 2.5f), StringComparison.Ordinal);
        Assert.Equal("+48", EquipmentInfoParam.TotalText(EquipmentParamType.HealthBonus, 48f));
        Assert.Equal("+3.2%", EquipmentInfoParam.TotalText(EquipmentParamType.HeartshotDefence, 3.2f));
    }

    [Theory]
    [InlineData(PersonEquipView.RoleAniState.Enter, 0, "UI行走入场")]
    [InlineData(PersonEquipView.RoleAniState.Enter, 2, "UI行走入场（带枪-手枪）")]
    [InlineData(PersonEquipView.RoleAniState.Idle, 1, "UI站立待机1（带枪-狙击枪）")]
    [InlineData(PersonEquipView.RoleAniState.SpecialIdle1, 0, "UI站立待机2")]
    [InlineData(PersonEquipView.RoleAniState.SpecialIdle1, 2, "UI站立待机2（带枪-手枪）")]
    [InlineData((PersonEquipView.RoleAniState)7, 1, "UI站立待机1")]
    public void State_names_follow_state_and_weapon_variant(PersonEquipView.RoleAniState state, int variant, string name) =>
        Assert.Equal(name, PersonEquipView.GetRoleStateName(state, variant));

    [Fact]
    public void Weapon_variant_is_unarmed_until_the_content_is_ready_and_the_weapon_then_hangs_on_the_worn_jacket()
    {
        var rifle = MenusFixture.User.SelectedWeapon!;
        Assert.Equal(0, PersonEquipView.WeaponVariant(null));
        if (!rifle.IsReady) Assert.Equal(0, PersonEquipView.WeaponVariant(rifle));
        _menus.Game.MakeWeaponsReady();
        Assert.Equal(1, PersonEquipView.WeaponVariant(rifle));
        // A pistol's model is held in the pistol poses.
        Assert.Equal(2, PersonEquipView.WeaponVariant(InGame.Weapon("Wren")));

        var jacket = Item("Jacket_White");
        Equipment.PutOnEquipment(jacket);
        OpenHubEquipment();
        _menus.Host.StepFrames(2);
        var holder = Character._weaponPointsInEquipmentPart!;
        var jacketModel = Character._bodyEquipmentParts.Single(p => p.PartType == EquipmentPartType.UpperBody)._partAnimators
            .Single(a => a.SceneObject.Name == jacket.PrefabStoreName).Transform;
        Assert.True(holder.WeaponShow!.Transform.IsChildOf(jacketModel));

        // Taken off, the jacket hides its anchor; by the next frame the rifle hangs on the bare back.
        Equipment.TakeOffEquipment(jacket);
        _menus.Host.StepFrames(1);
        Assert.False(holder.WeaponShow!.Transform.IsChildOf(jacketModel));
        Assert.True(holder.WeaponShow.SceneObject.ActiveInHierarchy);

        // A badge sits on the first holder that shows; a weapon change hides nothing.
        Equipment.PutOnEquipment(Item("Badge_White"));
        _menus.Host.StepFrames(1);
        Assert.True(Character._otherHuiZhang!.ActiveInHierarchy);
        Assert.True(Character._otherHuiZhang.Transform.Parent!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Pvp_start_checks_content_then_energy_and_waits_half_a_real_second_at_time_scale_zero()
    {
        OpenHubEquipment();
        var registry = PanelControl.Instance!;
        var weapon = MenusFixture.User.SelectedWeapon!;
        MenusFixture.User.PVPEnergy = 0;
        if (!weapon.IsReady)
        {
            HubEquipment.OnClickToStartPVP();
            _menus.Host.Step(0.5);
            Assert.True(registry._waitDownloadPopup!.SceneObject.ActiveSelf);
            Assert.False(registry._notEnoughPVPEnergyPopup!.SceneObject.ActiveSelf);
            registry._waitDownloadPopup.Dismiss();
            _menus.Game.MakeWeaponsReady();
        }

        // The arena costs one PVP energy: without it the popup says so; with it the match is asked
        // for after half a second of real time, with the game's clock stopped.
        HubEquipment.OnClickToStartPVP();
        _menus.Host.StepFrames(1);
        Assert.True(registry._notEnoughPVPEnergyPopup!.SceneObject.ActiveSelf);
        registry._notEnoughPVPEnergyPopup.SceneObject.SetActive(false);
        MenusFixture.User.PVPEnergy = 1;
        using var capture = Engine.Log.Capture();
        Engine.Time.TimeScale = 0f;
        HubEquipment.OnClickToStartPVP();
        _menus.Host.StepFrames(1);
        Assert.True(HubEquipment._startPVPPanel!.ActiveSelf);
        Assert.False(registry._notEnoughPVPEnergyPopup.SceneObject.ActiveSelf);
        _menus.Host.Step(0.3);
        Assert.DoesNotContain(capture.Messages(Engine.Diagnostics.LogLevel.Info), m => m.Contains("开始启动PVP", StringComparison.Ordinal));
        // After the half second the opponents are asked of the rank board, whose answer starts the match.
        _menus.Host.Step(2.3);
        Assert.Contains(capture.Messages(Engine.Diagnostics.LogLevel.Info), m => m.Contains("开始启动PVP", StringComparison.Ordinal));
        Engine.Time.TimeScale = 1f;
    }

    [Fact]
    public void Offline_lobby_shows_the_network_tip_and_clears_the_map_pvp_tutorial()
    {
        OpenHubEquipment();
        global::App.beTutorialMapPVP = true;
        PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.None };
        HubEquipment.OnClickToPVP();
        Assert.False(global::App.beTutorialMapPVP);
        Assert.True(PanelControl.Instance!._networkingTips!.SceneObject.ActiveSelf);
        Assert.False(PanelControl.Instance._pvpReady!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Info_sections_switch_their_buttons_only_once_the_moving_edge_is_within_two_units()
    {
        OpenHubEquipment();
        var info = EngineObject.FindObjectOfType<PersonWeaponEquipmentInfo>()!;
        Assert.Equal(0, info.ShowType);
        Assert.True(info._equipmentInfoOpen!.ActiveSelf);

        info.OnClickToEquipmentInfoOpen();
        var close = info._weaponInfoPanelBottomAnchorClose;
        var switched = false;
        for (var frame = 0; frame < 120 && !switched; frame++)
        {
            var far = MathF.Abs(info.WeaponBottomAnchor - close) > 2f;
            Assert.Equal(far, !info._weaponInfoOpen!.ActiveSelf);
            switched = !far && info._weaponInfoOpen.ActiveSelf;
            _menus.Host.Step(1.0 / 60.0);
        }
        Assert.True(switched);
        Assert.False(info._equipmentInfoOpen.ActiveSelf);
        Assert.Equal(MathF.Round(info.WeaponBottomAnchor), info.WeaponBottomAnchor);
    }
}
