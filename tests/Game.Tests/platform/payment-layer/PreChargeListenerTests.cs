/*
 * Covers what happens around a store charge: the listener consulted before it, the small gift
 * offered after a cancel, the large charge, and the restore of missed orders. The listener tests
 * run as app 307 with a RecordingListener installed, and ScriptedStore holds a purchase open until
 * the test approves or refuses it. UPay.IsCanPay is the shared lock: it is false while a charge or
 * its confirmation is pending and must be true again once the charge has ended. The restore tests
 * use the simulated store and the pay ledger instead.
 */
using Engine.Bridge;
using Engine.Storage;
using Game.Tests.Data;
using RARUDodav;

namespace Game.Tests.Platform;

/// <summary>The listener the apps 307 and 342 put around a charge, the large charge and the purchase restore.</summary>
public sealed class PreChargeListenerTests : IDisposable
{
    private readonly ScriptedStore _store = new();
    private readonly RecordingListener _listener = new();

    public PreChargeListenerTests()
    {
        // The app id decides whether the listener is asked. The same purchase under app 1 goes to
        // the store without it.
        USDKLinker.Instance!.appId = 307;
        UPay.SetBeforeStartChargeListener(_listener);
    }

    public void Dispose() => _store.Dispose();

    private static int Diamonds => InGame.User.HardCurrency;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_special_users_charge_waits_for_the_second_confirmation(bool confirmed)
    {
        // The code "1" puts the player in the group whose charge is held back for a confirmation.
        UPayment.Instance!.paySDK!._bwcCode = "1";
        var before = Diamonds;

        var answers = _store.Buy(700, 1);

        var (chargeId, text, answer) = Assert.Single(_listener.Gifts);
        Assert.Equal((12, "点击即为二次确认,花费4.99元购买Pouch"), (chargeId, text));
        Assert.Empty(_store.Purchases);
        // Payment is locked already while the question is open, although nothing has reached the
        // store.
        Assert.False(UPay.IsCanPay);

        // A yes sends the purchase to the store, which still has to approve it before the 100
        // diamonds are granted. A no ends the charge as cancelled without a store purchase. Both
        // ways release the lock.
        answer(confirmed);

        if (confirmed)
        {
            _store.Approve();
            Assert.Equal(before + 100, Diamonds);
            Assert.Equal(UPayResultCode.ChargeSucceeded, Assert.Single(answers).Result.code);
        }
        else
        {
            Assert.Empty(_store.Purchases);
            var refused = Assert.Single(answers).Result;
            Assert.Equal((UPayResultCode.ChargeFailed, PayTips.Cancelled), (refused.code, refused.tipKey));
            Assert.Equal(before, Diamonds);
        }
        Assert.True(UPay.IsCanPay);
        Assert.Empty(_listener.Starts);
    }

    [Fact]
    public void Any_other_player_is_only_told_of_the_charge_and_other_apps_never_ask_the_listener()
    {
        _store.Buy(700, 1);
        Assert.Equal([12], _listener.Starts);
        Assert.Single(_store.Purchases);
        // The open purchase has to end first, since a charge still running would block the one
        // made for the other app.
        _store.Refuse();

        USDKLinker.Instance!.appId = 1;
        UPayment.Instance!.paySDK!._bwcCode = "1";
        _store.Buy(700, 1);

        Assert.Equal([12], _listener.Starts);
        Assert.Empty(_listener.Gifts);
        Assert.Equal(2, _store.Purchases.Count);
    }

    [Theory]
    [InlineData("1", 12, true)]
    [InlineData("0", 12, false)] // the server has the small gift off
    [InlineData("1", 13, false)] // a charge under one yuan
    public void An_operators_cancel_offers_a_new_player_the_small_gift(string smallGiftSwitch, int chargeId, bool offered)
    {
        // The gift switch is a server parameter, so it has to be delivered before the charge is
        // cancelled.
        _store.Answer(SDKCallbackInf.ObjectName, "onGotPackListData", "{\"status\":1,\"param\":{\"issamllpaypush\":\"" + smallGiftSwitch + "\"}}");
        var answers = new List<UPayResult>();
        UPayment.Instance!.StartBuyCharge(chargeId, (r, _, _) => answers.Add(r), null, null);

        // This result code stands for the cancel: the charge fails, the lock opens, and the gift
        // is offered if the switch is on and the charge is large enough.
        UJavaInterface.Instance!.handleResult("4");

        Assert.Equal(UPayResultCode.ChargeFailed, Assert.Single(answers).code);
        Assert.True(UPay.IsCanPay);
        Assert.Equal(offered ? [chargeId] : [], _listener.LittleGifts);
    }

    [Fact]
    public void A_large_charge_is_refused_while_another_runs_and_otherwise_fails_as_unavailable_at_once()
    {
        var triggers = new List<(bool, int)>();
        UListeners.OnPayTriggerEvent += (started, id) => triggers.Add((started, id));
        var answers = new List<(UPayResult Result, int Value, int PayType)>();

        // With no charge running, the large charge raises a start and an end trigger for 14 and
        // fails as unavailable, all within this call.
        UPay.BuyLargePayment(14, (r, v, t) => answers.Add((r, v, t)), null);
        var first = _store.Buy(700, 1);
        // Charge 12 is still open at the store, so this request is answered with Charging and the
        // value -1. It raises no trigger, which leaves three in the list.
        UPay.BuyLargePayment(14, (r, v, t) => answers.Add((r, v, t)), null);

        Assert.Equal((UPayResultCode.ChargeFailed, PayTips.Unavailable, 14), (answers[0].Result.code, answers[0].Result.tipKey, answers[0].Value));
        Assert.Equal((UPayResultCode.Charging, -1), (answers[1].Result.code, answers[1].Value));
        Assert.Equal([(true, 14), (false, 14), (true, 12)], triggers);
        Assert.Empty(first);
        Assert.False(UPay.HasLargeCharge);
    }

    /// <summary>
    /// Keeps the confirmation callback instead of calling it, so a test can look at the waiting
    /// state before it answers.
    /// </summary>
    private sealed class RecordingListener : UOnStartPayListener
    {
        public readonly List<int> Starts = [];
        public readonly List<(int ChargeId, string Text, Action<bool> Answer)> Gifts = [];
        public readonly List<int> LittleGifts = [];

        public void OnStart(int chargeId) => Starts.Add(chargeId);

        public void OnShowGift(int chargeId, string text, Action<bool> answer) => Gifts.Add((chargeId, text, answer));

        public void ShowLittleChargeGift(int chargeId) => LittleGifts.Add(chargeId);
    }
}

/// <summary>A restore asks the store again for what it was paid for, and each missed order is granted once from the ledger.</summary>
public sealed class PurchaseRestoreTests
{
    [Fact]
    public void A_restore_grants_a_paid_order_the_game_never_heard_of_once()
    {
        using var game = new InGame();
        var before = InGame.User.HardCurrency;
        // A purchase the store was paid for whose answer never arrived, still open in the game's ledger.
        PayLedger.Add("order-7", new PayLedger.Entry(101, "1$1$60$$"));
        Preferences.SetString(SimulatedAndroid.SimulatedStore.UnconsumedKey, "{\"order-7\":\"longshot.diamonds.60\"}");

        // The first restore grants the order, closes the ledger entry and empties the store's
        // list. The second finds nothing left, so the balance stays at 60 more than before.
        Assert.True(UPay.RestoreCharge());
        game.Host.Step(1);
        Assert.True(UPay.RestoreCharge());
        game.Host.Step(1);

        Assert.Equal(before + 60, InGame.User.HardCurrency);
        Assert.Empty(PayLedger.Open);
        Assert.Equal("{}", Preferences.GetString(SimulatedAndroid.SimulatedStore.UnconsumedKey));
        Assert.False(UPay.HasRestoreChargeFunc);
    }

    [Fact]
    public void The_editor_has_no_store_to_ask()
    {
        using var game = new InGame(() => Engine.Application.IsEditor = true);

        Assert.False(UPay.RestoreCharge());
    }
}
