/*
 * Builds the three popups a shortage of currency or keys can open. Each builder makes a framed
 * root, adds the popup component to it, then creates the widgets and stores in the component's
 * fields those it later rewrites or toggles. The popups address their cells by position in
 * parallel lists, so a loop pass must add one entry to each list it fills. Buttons call the popup
 * by method name on the root or, where a cell index is needed, through a Clicked handler.
 */
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The store's shortfall popups at 1280×720, on the menus' popup card: the currency packs in a row of
/// tiles over the free video and Close, the daily packs as three cards with their prices, and the
/// buy-key notice with its diamond price.
/// </summary>
internal static class CurrencyPopupsLayout
{
    /// <summary>
    /// Also the limit on packs offered: BuyMoney takes no more pay-table entries than it has cells,
    /// so a fifth would be left out.
    /// </summary>
    private const int MoneyCells = 4;
    /// <summary>
    /// Tiles are 150 wide, leaving gaps of 20; four of them span 3 × 170 + 150 = 660 of the
    /// 760-wide frame.
    /// </summary>
    private const float MoneyCellStep = 170f;
    private const float PackCardStep = 240f;

    public static BuyMoney Money(Transform parent)
    {
        var (root, frame) = MenusPopups.Frame(nameof(BuyMoney), parent, 760f, 420f);
        var popup = root.AddComponent<BuyMoney>();
        popup._title = MenusKit.Text("Title", frame, "", 0f, 165f, 32f, MenusKit.Accent);
        for (var i = 0; i < MoneyCells; i++)
        {
            // A for loop's variable is shared by its lambdas, so each handler needs its own copy;
            // with i, a click would call Buy(4), which BuyMoney ignores.
            var index = i;
            // Centres the row: i - 1.5 puts the four cells at -255, -85, 85 and 255. The 2f
            // matters, as integer division would give 1 and shift the row right.
            var cell = PopupParts.Child("Pack" + i, frame, (i - (MoneyCells - 1) / 2f) * MoneyCellStep, 15f);
            PopupParts.Block("Back", cell.Transform, 0f, 0f, 150f, 200f, MenusKit.Dark, depth: 3);
            popup._icons.Add(MenusKit.Sprite("Icon", cell.Transform, "coin", 0f, 50f, 64f, 64f, depth: 7));
            popup._amounts.Add(MenusKit.Text("Amount", cell.Transform, "", 0f, -5f, 20f, MenusKit.Ink));
            var (buy, price) = MenusKit.Button("Buy", cell.Transform, 0f, -60f, 130f, 46f, MenusKit.Accent, null, "", "", fontSize: 20f);
            buy.GetComponent<Button>()!.Clicked.Add(() => popup.Buy(index));
            popup._prices.Add(price);
            popup._cells.Add(cell);
        }
        popup._noPacksNote = MenusKit.Text("NoPacks", frame, "BuyMoneyNoPacks", 0f, 15f, 22f, MenusKit.Dim).SceneObject;
        // Shown only by a refresh that finds nothing on sale, never over the pack cards.
        popup._noPacksNote.SetActive(false);
        var (video, caption) = MenusKit.Button("Video", frame, -140f, -160f, 250f, 52f, MenusKit.Go, root, nameof(BuyMoney.OnClickToWatchVideo), "", "play", 20f);
        (popup._videoButton, popup._videoCaption) = (video, caption);
        MenusKit.Button("Close", frame, 140f, -160f, 200f, 52f, MenusKit.Quiet, root, nameof(Window.Dismiss), "TopBarClose");
        return popup;
    }

    public static BuyMoneyByMonthly DailyPacks(Transform parent, GetRewardPopup reward)
    {
        var (root, frame) = MenusPopups.Frame(nameof(BuyMoneyByMonthly), parent, 780f, 440f);
        var popup = root.AddComponent<BuyMoneyByMonthly>();
        // Buy shows the contents of a paid pack in this popup once the daily packs have closed.
        popup._getRewardPop = reward;
        MenusKit.Text("Title", frame, "BuyMonthlyTitle", 0f, 180f, 32f, MenusKit.Accent);
        var body = MenusKit.Text("Body", frame, "BuyMonthlyBody", 0f, 138f, 18f, MenusKit.Dim);
        (body.Overflow, body.Width) = (TextOverflow.ResizeHeight, 700f);
        // Titles and icons match BuyMoneyByMonthly.Kinds by position: monthly, coins, diamonds. A
        // kind added there needs an entry in both, or the loop runs past their end.
        string[] titles = ["HubMonthly", "HubDailyCoins", "HubDailyDiamonds"];
        string[] icons = ["diamond", "coin", "diamond"];
        for (var i = 0; i < BuyMoneyByMonthly.Kinds.Length; i++)
        {
            var index = i;
            // Subtracting 1 centres exactly three cards, at -240, 0 and 240.
            var card = PopupParts.Child(BuyMoneyByMonthly.Kinds[i].ToString(), frame, (i - 1) * PackCardStep, -5f);
            popup._cards.Add(card);
            PopupParts.Block("Back", card.Transform, 0f, 0f, 220f, 230f, MenusKit.Dark, depth: 3);
            MenusKit.Text("Title", card.Transform, titles[i], 0f, 88f, 22f, MenusKit.Ink);
            MenusKit.Sprite("Icon", card.Transform, icons[i], 0f, 40f, 48f, 48f, depth: 7);
            var contents = MenusKit.Text("Contents", card.Transform, "", 0f, -10f, 17f, MenusKit.Accent);
            (contents.Overflow, contents.Width) = (TextOverflow.ResizeHeight, 200f);
            popup._contents.Add(contents);
            var (buy, price) = MenusKit.Button("Buy", card.Transform, 0f, -78f, 160f, 48f, MenusKit.Accent, null, "", "", fontSize: 20f);
            buy.GetComponent<Button>()!.Clicked.Add(() => popup.Buy(index));
            popup._prices.Add(price);
            popup._buyButtons.Add(buy);
            // Shares the Buy button's place; Refresh shows one of the two, depending on whether
            // the pack can be bought.
            popup._ownedNotes.Add(MenusKit.Text("Owned", card.Transform, "GiftPackOwned", 0f, -78f, 20f, MenusKit.Go).SceneObject);
        }
        MenusKit.Button("Close", frame, 0f, -180f, 200f, 52f, MenusKit.Quiet, root, nameof(Window.Dismiss), "TopBarClose");
        return popup;
    }

    public static BuyKey Key(Transform parent)
    {
        var (root, frame) = MenusPopups.Frame(nameof(BuyKey), parent, 560f, 320f);
        var popup = root.AddComponent<BuyKey>();
        MenusKit.Text("Title", frame, "BuyKeyTitle", 0f, 115f, 32f, MenusKit.Accent);
        var key = MenusKit.Sprite("Key", frame, TreasureBoxAtlas.Key, 0f, 50f, 64f, 64f, depth: 7);
        key.Atlas = TreasureBoxAtlas.Get();
        popup._message = MenusKit.Text("Message", frame, "", 0f, -5f, 22f, MenusKit.Ink);
        var (_, price) = MenusKit.Button("Buy", frame, 120f, -100f, 200f, 56f, MenusKit.Accent, root, nameof(BuyKey.OnClickToBuy), "", "diamond", 24f);
        popup._price = price;
        MenusKit.Button("Close", frame, -120f, -100f, 200f, 56f, MenusKit.Quiet, root, nameof(Window.Dismiss), "TopBarClose");
        return popup;
    }
}
