/*
 * Plays the download wait and the payment wait through real pointer and key input on a running
 * game. The constructor lays a click-counting button over the menus, so a touch that leaks through
 * a wait shows up as a number. Each test first proves that the wait blocks input, then ends it in
 * its own way and checks what carries on afterwards. The two differ on the back key: it ends the
 * download wait but is only swallowed by the payment wait.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Devices;
using Engine.UI;
using Engine.UI.Events;
using Framework;
using Game.Tests.Data;
using Menu;
using SimulatedAndroid;

namespace Game.Tests.App;

/// <summary>
/// The waits the player sees over the title screen: each swallows the touches and the back key
/// meant for the screen beneath, and each has its way out.
/// </summary>
public sealed class WaitScreensTests : IDisposable
{
    // A point of the menus beneath every wait, and the wait's own Stop waiting, in screen pixels from the bottom left.
    private static readonly Vector2 _menus = new(640f, 115f);
    private static readonly Vector2 _stopWaiting = new(640f, 300f);

    /// <summary>
    /// The four seconds keep a download under way long enough to be looked at halfway. As a field
    /// initializer this boots the game before the constructor body, which needs the menus to exist.
    /// </summary>
    private readonly InGame _game = new(() => Bundles.LocalContentSeconds = 4);
    private int _menusClicks;

    // A button over the whole of the menus' interface, so any touch that gets through is counted.
    public WaitScreensTests()
    {
        // Single throws unless exactly one input camera is named "UI", so a change in the scene
        // fails here and not as a puzzling miscount.
        var menus = EngineObject.FindObjectsOfType<InputCamera>().Single(c => c.SceneObject.Name == "UI").SceneObject;
        var probe = new SceneObject("Probe");
        probe.Transform.SetParent(menus.Transform, false);
        var face = probe.AddComponent<TextureWidget>();
        (face.Width, face.Height, face.Depth) = (2000f, 1000f, 10000);
        probe.AddComponent<Button>().Clicked.Add(() => _menusClicks++);
    }

    /// <summary>
    /// xUnit builds a new instance for every test and disposes it afterwards, so each test has its
    /// own game and click count.
    /// </summary>
    public void Dispose() => _game.Dispose();

    private static bool QuitAsked => PanelControl.Instance!.quitConfirm!.SceneObject.ActiveSelf;

    /// <summary>
    /// Move, press and release each get a frame of their own, because input is read frame by frame
    /// and a press undone within one frame would go unseen. The last two frames let the click take
    /// effect.
    /// </summary>
    private void Click(Vector2 at)
    {
        var input = _game.Host.Engine.Input;
        input.SetMousePosition(at);
        _game.Host.StepFrame();
        input.SetMouseButton(0, true);
        _game.Host.StepFrame();
        input.SetMouseButton(0, false);
        _game.Host.StepFrames(2);
    }

    private void PressBack()
    {
        _game.Host.Engine.Input.SetKey(KeyCode.Escape, true);
        _game.Host.StepFrame();
        _game.Host.Engine.Input.SetKey(KeyCode.Escape, false);
        _game.Host.StepFrames(2);
    }

    [Fact]
    public void A_download_shows_its_bytes_over_a_screen_it_keeps_untouched_and_the_back_key_stops_only_the_wait()
    {
        foreach (var done in InGame.User.Regions[0].NormalLevels.Take(4)) done.IsCompleted = true;
        var level = InGame.User.Regions[1].NormalLevels[0];
        var screen = global::App.Instance!.LoadingLevelUI!;

        global::App.PlayLevel(level);
        // At 1.5 s the download has begun but isn't finished, which the range check on the share
        // below relies on.
        _game.Host.Step(1.5);
        Assert.True(screen.ActiveSelf);
        var state = global::App.LoadingContent!.Value;
        Assert.Equal(Bundles.BundlesDownloadState.Status.Downloading, state.CurrentStatus);
        var share = LevelLoadingScreen.Share(state);
        Assert.InRange(share, 0.01f, 0.99f);
        var fill = screen.GetComponent<LevelLoadingScreen>()!.Fill!;
        // The bar is 480 wide when full, so a share of 0.5 would make it 240; the tolerance of 1
        // absorbs rounding.
        Assert.Equal(share * 480f, fill.Width, 1f);
        Assert.Contains(" / ", screen.GetComponent<LevelLoadingScreen>()!.Bytes!.Text, StringComparison.Ordinal);

        Click(_menus);
        Assert.Equal(0, _menusClicks);
        PressBack();
        Assert.False(screen.ActiveSelf);
        Assert.False(QuitAsked, "the press that stopped the wait also reached the title screen");
        Assert.Null(global::App.LoadingContent);
        // The same click now counts, which proves the probe works and that the earlier zero was
        // the wait's doing.
        Click(_menus);
        Assert.Equal(1, _menusClicks);

        PressBack();
        Assert.True(QuitAsked, "with no wait up the back key is the title screen's again");
    }

    [Fact]
    public void A_pending_payment_dims_the_game_and_stopping_the_wait_frees_it_while_the_order_still_lands()
    {
        var diamonds = InGame.User.HardCurrency;
        var results = new List<global::Store.BuyResult>();
        // The delayed answer leaves time to stop waiting while the order is still open.
        DataAssets.Get<SimulatedStoreData>(SimulatedStoreData.AssetName).paidAnswerDelay = 20f;
        global::App.Instance!.GetComponent<global::Store>()!.BuyIap(new CurrencyPackData(UConstants.DIAMOND_ID, 300), 1, results.Add);
        _game.Host.StepFrame();
        var wait = global::App.PayWait!;
        Assert.True(wait.ActiveInHierarchy, "the wait is up under the store's own dialog");
        // Accepts the purchase in the simulated store; from here only the delayed answer is
        // outstanding.
        EngineObject.FindObjectsOfType<ButtonDialogPopup>().Single(d => d.SceneObject.Name == "SimulatedStoreDialog").OnUpgrade();
        _game.Host.Step(2);
        Assert.True(wait.ActiveInHierarchy);

        Click(_menus);
        // The wait claims the back key without closing on it: after the press there is still no
        // result and no quit question.
        Assert.True(WaitScreen.HoldsBackKey);
        Assert.False(QuitAsked);
        PressBack();
        Assert.Equal(0, _menusClicks);
        Assert.False(QuitAsked);
        Assert.Empty(results);

        Click(_stopWaiting);
        Assert.False(wait.ActiveInHierarchy);
        // Stopping reports a failed purchase to the caller at once, yet the order stays open in
        // the ledger so that a late payment can still be matched.
        Assert.Equal([global::Store.BuyResult.FailedIap], results);
        Assert.Single(PayLedger.Open);

        // This runs past the 20 s delay: the late answer grants the 300 diamonds and closes the
        // order, although the caller was already told it failed.
        _game.Host.Step(20);
        Assert.Equal(diamonds + 300, InGame.User.HardCurrency);
        Assert.Empty(PayLedger.Open);
        Assert.Contains(PublisherLog.ReadLines(), line => line.Contains("sendFBEvent(TotalPayBy4.99", StringComparison.Ordinal));
    }
}
