using Engine.Assets;
using Engine.Core;

/// <summary>The tournament's designer values on the application template: its energy, difficulties, level length and the offline service.</summary>
internal static class TournamentDesignerData
{
    public const string EnergyItem = "TournamentEnergy";
    public const string RefillPack = "TournamentEnergyRefill";

    // A tournament level's clock, in seconds.
    private const float LevelTimeDuration = 120f;

    private static readonly string[] _difficulties = ["TournamentBronze", "TournamentSilver", "TournamentGold"];

    public static void FillIn(SceneObject app)
    {
        if (app.GetComponent<TournamentManager>() is not { } manager) return;
        manager._energyItem = DataAssets.Get<TournamentItemData>(EnergyItem);
        manager._difficultyDatas = [.. _difficulties.Select(DataAssets.Get<TournamentDifficultyData>)];
        manager._tournamentLevelTimeDuration = LevelTimeDuration;
        // No tournament service is reachable from this game; the offline one stands in.
        manager._client = app.AddComponent<MockTournamentClient>();
    }

    /// <summary>The refill pack at its designer price, refilling the manager's energy item.</summary>
    public static TournamentEnergyPackData NewRefillPack()
    {
        var record = DataAssets.Get<StorePackRecord>(RefillPack);
        return new TournamentEnergyPackData(record.UniqueId, DataAssets.Get<TournamentItemData>(EnergyItem), record.SoftCurrencyCost, record.HardCurrencyCost);
    }
}
