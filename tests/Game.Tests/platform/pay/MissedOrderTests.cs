using Engine.Assets;
using Engine.Core;
using Game.Tests.Data;
using Menu;
using SimulatedAndroid;

namespace Game.Tests.Platform;

/// <summary>A purchase the simulated store is paid for while the game is closed comes back at the next boot.</summary>
public sealed class MissedOrderTests : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "longshot-missed-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }

    [Fact]
    public void A_purchase_paid_after_the_game_closed_is_granted_once_at_the_next_boot()
    {
        int before;
        var results = new List<global::Store.BuyResult>();
        using (var first = new InGame(null, _dataDirectory))
        {
            before = InGame.User.HardCurrency;
            // The store takes the money at once but answers only long after the game is gone.
            DataAssets.Get<SimulatedStoreData>(SimulatedStoreData.AssetName).paidAnswerDelay = 3600f;
            global::App.Instance!.GetComponent<global::Store>()!.BuyIap(new CurrencyPackData(UConstants.DIAMOND_ID, 300), 1, results.Add);
            first.Host.StepFrame();
            EngineObject.FindObjectsOfType<ButtonDialogPopup>().Single(d => d.SceneObject.Name == "SimulatedStoreDialog").OnUpgrade();
            first.Host.Step(1);
            Assert.Equal(before, InGame.User.HardCurrency);
            Assert.Single(PayLedger.Open);
        }

        using (var second = new InGame(null, _dataDirectory))
        {
            second.Host.Step(2);
            Assert.Equal(before + 300, InGame.User.HardCurrency);
            Assert.Empty(PayLedger.Open);
        }

        // Granted and consumed: a third boot neither loses the diamonds nor grants them again.
        using (var third = new InGame(null, _dataDirectory))
        {
            third.Host.Step(2);
            Assert.Equal(before + 300, InGame.User.HardCurrency);
        }
        Assert.Empty(results);
    }
}
