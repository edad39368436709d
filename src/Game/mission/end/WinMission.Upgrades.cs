using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Events;

namespace GameScreen;

// The part upgrades the win screen suggests: the installation's first is free and guided, later
// ones cost a video. Each part so upgraded is recorded as "|" + weapon id + part name, and a
// weapon is suggested at most three upgrades a day.
public partial class WinMission
{
    public const int UpgradeVideoSite = (int)WatchVideoSite.FreeUpgrade;
    public const string ScopeSprite = "Up_gun_6_miaozhun2";

    // Parts whose level is above this are left to the upgrades screen; a weapon needs a part
    // that goes to the next level for the suggestion to be worth showing.
    private const int SuggestedUpTo = 4;
    private const int RecordedPerWeapon = 2;
    private const int Buttons = 3;

    /// <summary>Each part the screen may upgrade: its item id, name, icon sprite and caption key.</summary>
    public static readonly IReadOnlyList<(ItemID Id, string Name, string Sprite, string CaptionKey)> Parts =
    [
        (ItemID.Body, "Body", "Up_gun_4qiangshen2", "UpgradeButtonBody"),
        (ItemID.Muzzle, "Muzzle", "Up_gun_2_qiangkou2", "UpgradeButtonMuzzle"),
        (ItemID.Grip, "Grip", "Up_gun_5_woba2", "UpgradeButtonGrip"),
        (ItemID.Scope, "Scope", ScopeSprite, "UpgradeButtonScope"),
        (ItemID.Clip, "Clip", "Up_gun_7_danxia2", "UpgradeButtonClip"),
        (ItemID.Ammo, "Ammo", "Up_gun_3_danyao2", "UpgradeButtonAmmo"),
    ];

    // The record is emptied where the filter reads in this order.
    private static readonly ItemID[] _recordedOrder = [ItemID.Ammo, ItemID.Body, ItemID.Clip, ItemID.Muzzle, ItemID.Scope, ItemID.Grip];

    private (Button? Button, SpriteWidget? Icon, Label? Caption)[] UpgradeButtons =>
        [(upgradeButton, spriteIcon, partNameLable), (upgradeButton1, spriteIcon1, partNameLable1), (upgradeButton2, spriteIcon2, partNameLable2)];

    /// <summary>Recomputes the suggested parts and redraws their buttons.</summary>
    public void ShowUpgradeBtn()
    {
        SetCanUpgradeButtonList();
        UpgradeBtnView();
    }

    /// <summary>How many whole pieces of <paramref name="record"/> name one of the weapon's parts.</summary>
    public static int RecordedUpgrades(string record, string weaponId) =>
        record.Split('|').Count(piece => Parts.Any(part => piece == weaponId + part.Name));

    public static bool IsRecorded(string record, string weaponId, string partName) => record.Split('|').Contains(weaponId + partName);

    public void SetCanUpgradeButtonList()
    {
        canUpgradPatrList.Clear();
        HudWidgets.SetActive(guideFade, false);
        HudWidgets.SetActive(touchTip, false);
        foreach (var (button, _, _) in UpgradeButtons) HudWidgets.SetActive(button, false);
        var data = DataManager.Instance;
        var number = LevelController.Instance?.LevelData?.Number ?? App.CurrentLevel?.Number ?? 0;
        if (App.User?.SelectedWeapon is not { } weapon || number + 1 <= data.showUpgradeLevelId || isVideoUpgradePart) return;
        var record = data.UpgradedPartsName;
        if (!Parts.Any(part => Has(weapon, part.Name) && weapon.Upgrades.CanUpgradeTo(part.Name, SuggestedUpTo + 1))
            || RecordedUpgrades(record, weapon.UniqueId) > RecordedPerWeapon)
            return;

        weaponUpgradPatrList.RemoveAll(id => !Has(weapon, NameOf(id)) || weapon.Upgrades[NameOf(id)] > SuggestedUpTo);
        if (record.Length > 0)
            foreach (var id in _recordedOrder)
                if (IsRecorded(record, weapon.UniqueId, NameOf(id))) weaponUpgradPatrList.Remove(id);

        var free = !data.IsSuccessFreeUpgraded;
        HudWidgets.SetActive(guideFade, free);
        HudWidgets.SetActive(touchTip, free);
        HudWidgets.SetActive(ADSVideo, !free);
        if (free)
        {
            if (weaponUpgradPatrList.Remove(ItemID.Clip)) canUpgradPatrList.Add(ItemID.Clip);
            else if (weaponUpgradPatrList.Count > 0) canUpgradPatrList.Add(weaponUpgradPatrList[Rand.Range(0, weaponUpgradPatrList.Count)]);
            return;
        }
        if (weaponUpgradPatrList.Count >= Buttons && weaponUpgradPatrList.Remove(ItemID.Clip)) canUpgradPatrList.Add(ItemID.Clip);
        while (canUpgradPatrList.Count < Buttons && weaponUpgradPatrList.Count > 0)
        {
            var pick = weaponUpgradPatrList[Rand.Range(0, weaponUpgradPatrList.Count)];
            weaponUpgradPatrList.Remove(pick);
            canUpgradPatrList.Add(pick);
        }
    }

    public void UpgradeBtnView()
    {
        var buttons = UpgradeButtons;
        for (var i = 0; i < buttons.Length; i++)
        {
            var shown = !isVideoUpgradePart && i < canUpgradPatrList.Count;
            HudWidgets.SetActive(buttons[i].Button, shown);
            if (shown) SetBtnView(buttons[i].Icon, buttons[i].Caption, canUpgradPatrList[i]);
        }
    }

    /// <summary>The part button under the current touch was clicked.</summary>
    [ByName]
    public void OnClickUpgradeBtn()
    {
        if ((Button.Current?.SceneObject ?? InputCamera.CurrentObject) is { } clicked) OnClickUpgradeBtn(clicked);
    }

    public void OnClickUpgradeBtn(SceneObject clicked)
    {
        if (!DataManager.Instance.IsSuccessFreeUpgraded)
        {
            UpgradePart(clicked);
            return;
        }
        OrbalSDK.checkIsVideoReady(ready =>
        {
            if (!ready)
            {
                TipsManager.Instance?.ShowTips(Localization.Get("ResourceReplenishment"));
                return;
            }
            ADControl.instance.SetWatchVideo(UpgradeVideoSite, success =>
            {
                if (!success) return;
                isVideoUpgradePart = true;
                UpgradePart(clicked);
            }, true);
        });
    }

    private void UpgradePart(SceneObject clicked)
    {
        var sprite = clicked.Transform.Find("SpriteIcon")?.SceneObject.GetComponent<SpriteWidget>()?.SpriteName;
        var index = Parts.ToList().FindIndex(part => part.Sprite == sprite);
        if (index < 0 || App.User?.SelectedWeapon is not { } weapon || !Has(weapon, Parts[index].Name)) return;
        var part = Parts[index];
        translatePartName = Localization.Get(part.CaptionKey);
        weapon.Upgrades[part.Name]++;
        HudWidgets.SetActive(guideFade, false);
        HudWidgets.SetActive(touchTip, false);
        var data = DataManager.Instance;
        data.UpgradedPartsName += "|" + weapon.UniqueId + part.Name;
        data.IsSuccessFreeUpgraded = true;
        // The part is the player's now, whatever happens before the level ends.
        App.SaveGame();
        upgradeTipPopup?.Show(translatePartName + " " + Localization.Get("LevelTitle") + " + 1", refreshUpgradeBtnShow);
    }

    private void SetBtnView(SpriteWidget? icon, Label? caption, ItemID id)
    {
        var index = Parts.ToList().FindIndex(part => part.Id == id);
        if (index < 0) return;
        if (icon.IsAlive()) (icon.Atlas, icon.SpriteName) = (uiAtlas, Parts[index].Sprite);
        if (caption.IsAlive()) caption.Text = Localization.Get(Parts[index].CaptionKey);
    }

    private static string NameOf(ItemID id) => Parts.First(part => part.Id == id).Name;

    private static bool Has(WeaponData weapon, string part) => weapon.GetPartUpgrade(part) is not null;
}
