using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Menu;
using static PopupParts;

/// <summary>
/// The tournament screen for a 1280×720 view: the title and the period's time left across the
/// top, the player's avatar and nickname on the left, the tournament energy with its refill
/// button on the right and the rules along the bottom. Built hidden under the navigator's
/// screens as "Tournament", with the refill popup and the prize view on the popup layer.
/// </summary>
internal static class TournamentLayout
{
    private static readonly Color _gold = new(1f, 0.8f, 0.3f);
    private static readonly Color _energy = new(0.4f, 0.78f, 1f);

    public static TournamentOverview Build(Transform screens, Transform popups, RifleView view)
    {
        var obj = Child(TournamentMapPin.ScreenName, screens, active: false);
        WindowTransitions.SlideIn(obj, new Vector3(0f, -40f, 0f));
        var overview = obj.AddComponent<TournamentOverview>();
        var t = obj.Transform;
        MenusKit.Text("Title", t, "TournamentTitle", 0f, 240f, 40f, _gold);
        overview._labelTimeLeft = MenusKit.Text("TimeLeft", t, "", 0f, 190f, 26f, MenusKit.Accent);

        var player = Child("Player", t, -300f, 20f).Transform;
        Block("Card", player, 0f, 0f, 360f, 300f, MenusKit.Dark, depth: 3);
        overview._playerHead = Block("Avatar", player, 0f, 40f, 160f, 160f, Color.White, depth: 4);
        MenusKit.Text("NameCaption", player, "TournamentPlayer", 0f, -70f, 16f, MenusKit.Dim);
        overview._labelPlayerName = MenusKit.Text("Name", player, "", 0f, -100f, 28f, MenusKit.Ink);

        var energy = Child("Energy", t, 300f, 20f).Transform;
        Block("Card", energy, 0f, 0f, 360f, 300f, MenusKit.Dark, depth: 3);
        MenusKit.Text("Caption", energy, "Item_TournamentEnergy", 0f, 110f, 22f, MenusKit.Dim);
        MenusKit.Sprite("Icon", energy, "energy", -70f, 40f, 56f, 56f);
        overview._labelEnergy = MenusKit.Text("Count", energy, "", 30f, 40f, 44f, _energy);
        overview._labelNextEnergy = MenusKit.Text("Next", energy, "", 0f, -30f, 18f, MenusKit.Ink);
        MenusKit.Button("Refill", energy, 0f, -100f, 240f, 60f, MenusKit.Accent, obj, nameof(TournamentOverview.OnClickBuyEnergy), "TournamentRefill", fontSize: 22f);

        Caption("Rules", t, "", 0f, -210f, 18f, width: 900f).SceneObject.AddComponent<Localize>().Key = "TournamentRules";
        overview._buyEnergy = BuyEnergyPopup(popups);
        RewardView(popups, view);
        var screen = obj.AddComponent<Menu.Screen>();
        screen.Windows.Add(overview);
        return overview;
    }

    private static TournamentBuyEnergy BuyEnergyPopup(Transform popups)
    {
        var (root, frame) = MenusPopups.Frame("TournamentBuyEnergy", popups, 560f, 340f);
        var popup = root.AddComponent<TournamentBuyEnergy>();
        popup._labelTitle = MenusKit.Text("Title", frame, "TournamentBuyEnergyTitle", 0f, 120f, 30f, Ink);
        Caption("Note", frame, "", 0f, 60f, 18f, width: 460f).SceneObject.AddComponent<Localize>().Key = "TournamentBuyEnergyNote";
        var price = Child("Price", frame, 0f, 0f);
        var panel = price.AddComponent<BuyPanel>();
        (panel._hardButton, panel._hardPrice) = PriceLine(price.Transform);
        // A full bar has nothing to sell: the price gives way to a note.
        var full = MenusKit.Text("Full", price.Transform, "TournamentEnergyFull", 0f, 0f, 24f, MenusKit.Go).SceneObject;
        panel.Updated += () => full.SetActive(panel.EnabledOptions == BuyPanel.Options.None);
        panel.Item = TournamentDesignerData.NewRefillPack();
        popup._storeItemPack = panel;
        popup._hardCurrencyData = App.Instance?.UserProfileData?.HardCurrency;
        MenusKit.Button("Close", frame, -130f, -110f, 220f, 60f, MenusKit.Quiet, root, nameof(Window.Dismiss), "TopBarClose");
        MenusKit.Button("Buy", frame, 130f, -110f, 220f, 60f, MenusKit.Go, root, nameof(TournamentBuyEnergy.OnClickToBuy), "TournamentBuy");
        return popup;
    }

    private static (SceneObject Line, Label Amount) PriceLine(Transform parent)
    {
        var line = Child("Diamonds", parent);
        MenusKit.Sprite("Icon", line.Transform, "diamond", -30f, 0f, 30f, 30f);
        var amount = MenusKit.Text("Amount", line.Transform, "", 10f, 0f, 26f, Ink);
        (amount.Alignment, amount.Pivot) = (TextAlignment.Left, new Vector2(0f, 0.5f));
        return (line, amount);
    }

    // Where the prize weapon's stage stands in the world, away from every other.
    private static readonly Vector3 _rewardStage = new(0f, -200f, 0f);

    private static void RewardView(Transform popups, RifleView view)
    {
        var (root, frame) = MenusPopups.Frame("TournamentRewardView", popups, 760f, 400f);
        var reward = root.AddComponent<TournamentRewardView>();
        MenusKit.Text("Title", frame, "TournamentRewardTitle", 0f, 150f, 30f, _gold);
        reward._labelPosition = MenusKit.Text("Position", frame, "", 0f, 100f, 24f, Ink);
        // The prize weapon turns up on the left, its name and the currencies on the right.
        reward._weaponView = WeaponViewRig.Build("WeaponView", frame, -180f, 0f, 340f, 150f, _rewardStage);
        reward._labelWeapon = MenusKit.Text("Weapon", frame, "", 180f, 46f, 22f, Ink);
        reward._labelCoins = MenusKit.Text("Coins", frame, "", 180f, 6f, 22f, MenusKit.Accent);
        reward._labelDiamonds = MenusKit.Text("Diamonds", frame, "", 180f, -30f, 22f, _energy);
        reward._rifleView = view.SceneObject;
        MenusKit.Button("Collect", frame, 0f, -140f, 240f, 60f, MenusKit.Go, root, nameof(TournamentRewardView.OnCollect), "TournamentCollect");
    }
}
