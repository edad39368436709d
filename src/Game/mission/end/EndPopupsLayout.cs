/*
 * Builds the popup objects of a won level in code and hands each popup component the labels,
 * buttons and objects it works with. Build is the entry point: it runs the popup builders, then
 * passes the shared reward popup and the upgrade tip on to the win screen's layout. Each builder
 * gets a root and a card frame, adds its component to the root, places captions and buttons on the
 * frame, and returns the component. Clicks are bound by method name to the root, so the component
 * that answers them has to sit there.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Tweening;
using Menu;
using static PopupParts;

namespace GameScreen;

/// <summary>
/// The popups over a won level's screen, in the menus' popup look: the level-up and new-city
/// announcements the screen manager queues, the part upgrade's confirmation, the double reward
/// at Next, the post-win video offer and the daily mission's loaner offer.
/// </summary>
internal static class EndPopupsLayout
{
    private static readonly Color _gold = new(0.98f, 0.78f, 0.3f);

    /// <summary>The win screen and every popup of a won level, the announcements drawn at <paramref name="depth"/> like the windows.</summary>
    public static void Build(Transform screens, Transform popups, GetRewardPopup reward, int depth)
    {
        // The two announcements take their depth here because Announcement adds their Panel
        // without one; the other popups get their frame from MenusPopups.Frame.
        BuildLevelUp(popups, reward).SceneObject.GetComponent<Panel>()!.Depth = depth;
        BuildNewCity(popups).SceneObject.GetComponent<Panel>()!.Depth = depth;
        BuildDoubleReward(popups, reward);
        BuildVideoOffer(popups);
        BuildDailyOffer(popups);
        // The tip is an argument, so it is built before the win layout that receives it.
        WinLayout.Build(screens, reward, BuildUpgradeTip(popups));
    }

    public static LevelUp BuildLevelUp(Transform popups, GetRewardPopup reward)
    {
        var (root, frame) = Announcement("LevelUp", popups);
        var levelUp = root.AddComponent<LevelUp>();
        // The end-of-level sequence waits for the level-up popup and then for this reward popup;
        // left null, that second wait would end at once.
        levelUp._getRewardPop = reward;
        (levelUp._levelUpClip, levelUp._levelUpClip2) = (new Framework.AudioClipInfo { clipName = GameSounds.LevelUp }, new Framework.AudioClipInfo { clipName = GameSounds.LevelUpChime });
        var fx = Child("FX", frame, 0f, 60f, active: false).AddComponent<SpriteWidget>();
        (fx.Atlas, fx.SpriteName, fx.Width, fx.Height, fx.Depth, fx.Color) = (UpgradePartsAtlas.Get(), UpgradePartsAtlas.Flash, 520f, 150f, 3, _gold with { A = 0.22f });
        // Swings the flash between 90% and 110%, so its 520 width runs from 468 to 572 and stays
        // inside the 680-wide card.
        var glow = fx.SceneObject.AddComponent<TweenScale>();
        (glow.From, glow.To, glow.Duration, glow.Style) = (new Vector3(0.9f, 0.9f, 1f), new Vector3(1.1f, 1.1f, 1f), 0.8f, TweenStyle.PingPong);
        levelUp._levelUpFX = fx.SceneObject;
        BriefingLayout.Localized(Caption("Title", frame, "", 0f, 120f, 44f), "LevelUpTitle").Color = _gold;
        // Has no localization key, unlike the title, because its text depends on the level
        // reached.
        levelUp._levelCounter = Caption("Level", frame, "", 0f, 40f, 30f, 560f);
        // The click carries a method name as text; nameof keeps it in step when OnShowReward is
        // renamed.
        BriefingLayout.Localized(Button("Collect", frame, "", 0f, -110f, Confirm, root, nameof(LevelUp.OnShowReward)), "LevelUpCollect");
        // The card grows in as the popup opens; the effect starts once it stands.
        var appear = frame.SceneObject.AddComponent<TweenScale>();
        (appear.From, appear.To, appear.Duration, appear.Method) = (new Vector3(0.6f, 0.6f, 1f), Vector3.One, 0.35f, TweenMethod.EaseOut);
        // Runs after 0.35 seconds, when the card has grown from 60%, that is from 408 by 204, to
        // its full 680 by 340.
        appear.OnFinished.Add(levelUp.OnLevelUpTweenEnded);
        frame.SceneObject.AddComponent<UITweenerControl>();
        return levelUp;
    }

    public static NewCityPopup BuildNewCity(Transform popups)
    {
        var (root, frame) = Announcement("NewCityPopup", popups);
        var city = root.AddComponent<NewCityPopup>();
        (city._titleClip, city._cityClip) = (new Framework.AudioClipInfo { clipName = GameSounds.NewCityTitle }, new Framework.AudioClipInfo { clipName = GameSounds.NewCityName });
        var fx = Block("FX", frame, 0f, 20f, 600f, 90f, Edge with { A = 0.2f }, depth: 3);
        city._cityFX = fx.SceneObject;
        BriefingLayout.Localized(Caption("Title", frame, "", 0f, 110f, 34f), "NewCityTitle").Color = Edge;
        // Left empty here, since the region's title is only known when a win unlocks it and
        // SetInfo is called.
        city._cityName = Caption("City", frame, "", 0f, 20f, 46f, 600f);
        city._cityName.Color = _gold;
        var tap = Button("Continue", frame, "", 0f, -110f, Confirm, root, nameof(NewCityPopup.OnTap));
        BriefingLayout.Localized(tap, "NewCityContinue");
        // Button returns its caption, so the clickable object is the caption's parent; switching
        // only the caption off would leave the button behind.
        city._buttonTap = tap.Transform.Parent!.SceneObject;
        // Starts hidden, so the popup can't be tapped away until this object is switched on.
        city._buttonTap.SetActive(false);
        return city;
    }

    public static UpgradeTipPopup BuildUpgradeTip(Transform popups)
    {
        var (root, frame) = MenusPopups.Frame("UpgradeTipPopup", popups, 560f, 280f);
        var tip = root.AddComponent<UpgradeTipPopup>();
        BriefingLayout.Localized(Caption("Title", frame, "", 0f, 90f, 32f), "UpgradeTipTitle").Color = Edge;
        tip._messageLabel = Caption("Message", frame, "", 0f, 15f, 28f, 500f);
        BriefingLayout.Localized(Button("Ok", frame, "", 0f, -90f, Confirm, root, nameof(Window.Dismiss)), "PopupOk");
        return tip;
    }

    public static DoubleRewardTipPopup BuildDoubleReward(Transform popups, GetRewardPopup reward)
    {
        var (root, frame) = MenusPopups.Frame("DoubleRewardTipPopup", popups, 600f, 320f);
        var popup = root.AddComponent<DoubleRewardTipPopup>();
        popup._getRewardPop = reward;
        BriefingLayout.Localized(Caption("Title", frame, "", 0f, 110f, 32f), "DoubleRewardTitle").Color = Edge;
        popup._amount = Caption("Amount", frame, "", 0f, 30f, 44f);
        popup._amount.Color = _gold;
        BriefingLayout.Localized(Button("Watch", frame, "", 140f, -100f, Confirm, root, nameof(DoubleRewardTipPopup.OnNextFunWithVideo)), "DoubleRewardWatch");
        // A quiet text link the popup words itself each time it opens.
        var giveUp = Button("GiveUp", frame, "", -140f, -100f, Quiet, root, nameof(Window.Dismiss));
        // Hangs on the button object, not on the caption, so switching giveUpbutton off hides the
        // line together with the text.
        PopupParts.Block("Underline", giveUp.Transform.Parent!, 0f, -16f, 120f, 2f, Ink, depth: 6);
        popup.giveUpbutton = giveUp.Transform.Parent!.SceneObject;
        return popup;
    }

    public static VideoOfferPopup BuildVideoOffer(Transform popups)
    {
        var (root, frame) = MenusPopups.Frame("VideoOfferPopup", popups, 600f, 320f);
        var popup = root.AddComponent<VideoOfferPopup>();
        BriefingLayout.Localized(Caption("Title", frame, "", 0f, 110f, 32f), "VideoOfferTitle").Color = Edge;
        BriefingLayout.Localized(Caption("Note", frame, "", 0f, 50f, 22f, 520f), "VideoOfferNote");
        popup._reward = Caption("Reward", frame, "", 0f, 0f, 36f);
        popup._reward.Color = _gold;
        BriefingLayout.Localized(Button("Watch", frame, "", 140f, -100f, Confirm, root, nameof(VideoOfferPopup.OnWatch)), "VideoOfferWatch");
        // Bound to the popup's own OnCancel, where the other closing buttons here call Dismiss
        // directly; changing it to Dismiss would bypass that step.
        BriefingLayout.Localized(Button("Close", frame, "", -140f, -100f, Quiet, root, nameof(VideoOfferPopup.OnCancel)), "TopBarClose");
        return popup;
    }

    public static DailyMissionWeaponOffer BuildDailyOffer(Transform popups)
    {
        var (root, frame) = MenusPopups.Frame("DailyMissionWeaponOffer", popups, 600f, 340f);
        var popup = root.AddComponent<DailyMissionWeaponOffer>();
        // Gets no key because the sequence formats the title with the level's number of wins
        // before showing the popup.
        popup._title = Caption("Title", frame, "", 0f, 120f, 30f, 540f);
        popup._title.Color = Edge;
        popup._weaponName = Caption("Weapon", frame, "", 0f, 50f, 34f);
        popup._discount = Caption("Discount", frame, "", 0f, -10f, 40f);
        popup._discount.Color = _gold;
        // The price in each currency the weapon sells for; the buy button pays the first there is.
        var prices = Child("Price", frame, 0f, -55f);
        // The panel sits on the price row, and its button fields receive whole lines, so switching
        // one off removes icon and amount together. The lines stand PriceSpacing to either side of
        // the row's centre.
        popup._buyPanel = prices.AddComponent<BuyPanel>();
        (popup._buyPanel._softButton, popup._buyPanel._softPrice) = PriceLine("Coins", prices.Transform, -DailyMissionWeaponOffer.PriceSpacing, "coin");
        (popup._buyPanel._hardButton, popup._buyPanel._hardPrice) = PriceLine("Diamonds", prices.Transform, DailyMissionWeaponOffer.PriceSpacing, "diamond");
        // Clicks go to the offer on the root, not to the BuyPanel on the price row.
        var buy = Button("Buy", frame, "", 140f, -120f, Confirm, root, nameof(DailyMissionWeaponOffer.OnBuy));
        BriefingLayout.Localized(buy, "DailyMissionOfferBuy");
        popup._buyButton = buy.Transform.Parent!.SceneObject;
        BriefingLayout.Localized(Button("Close", frame, "", -140f, -120f, Quiet, root, nameof(Window.Dismiss)), "TopBarClose");
        return popup;
    }

    // One currency's price in the daily offer: its icon and the amount the buy panel writes.
    private static (SceneObject Line, Label Amount) PriceLine(string name, Transform parent, float x, string icon)
    {
        // Icon and amount are placed relative to this line, so x moves both as one.
        var line = Child(name, parent, x, 0f);
        MenusKit.Sprite("Icon", line.Transform, icon, -40f, 0f, 32f, 32f);
        var amount = Caption("Amount", line.Transform, "", 20f, 0f, 30f);
        amount.Color = _gold;
        return (line, amount);
    }

    // The queued announcements are plain objects the screen manager switches: a dimmed screen and a card.
    private static (SceneObject Root, Transform Frame) Announcement(string name, Transform popups)
    {
        // Starts inactive because the end-of-level sequence takes an active popup object as open
        // and waits until it goes.
        var root = Child(name, popups, active: false);
        // Build fetches this Panel from the root to set its depth, so it must stay on the root.
        root.AddComponent<Panel>();
        Backdrop(root.Transform);
        // Kept apart from the backdrop, so the level-up's growing tween scales the card while the
        // dimming stays full size.
        var frame = Child("Frame", root.Transform);
        PopupParts.Panel("Card", frame.Transform, 680f, 340f);
        return (root, frame.Transform);
    }
}
