using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

/// <summary>
/// The designers' file of the PVP display tables: countries, world-rank rewards, PVP levels and grade
/// tiers. The country manager on the application object takes its tables from it.
/// </summary>
public sealed class PVPDisplayTables : DataAsset
{
    public const string AssetName = "PVPDisplay";

    [JsonInclude] public List<CountryManager.CountryDetailConfig> countryDetails = [];
    [JsonInclude] public List<RankRewardData> rankRewardDataList = [];
    [JsonInclude] public List<PVPLevelInfoConfig> pvpLevelInfoDataList = [];
    [JsonInclude] public List<PVPRankGradeInfoConfig> pvpRankGradeInfoConfigList = [];

    /// <summary>Adds the country manager to <paramref name="root"/> with the tables of the shipped file.</summary>
    public static CountryManager AddManagerTo(SceneObject root)
    {
        GameDataAssets.EnsureLoaded();
        var manager = root.AddComponent<CountryManager>();
        DataAssets.Get<PVPDisplayTables>(AssetName).FillIn(manager);
        return manager;
    }

    public void FillIn(CountryManager manager)
    {
        manager.countryDetails = [.. countryDetails];
        manager.rankRewardDataList = [.. rankRewardDataList];
        manager.pvpLevelInfoDataList = [.. pvpLevelInfoDataList];
        manager.pvpRankGradeInfoConfigList = [.. pvpRankGradeInfoConfigList];
    }
}
