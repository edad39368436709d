using System.Text.Json.Serialization;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A special-operations mission. Its requirements always hold the player back, and the remote levels
/// configuration can make it sniper-only.
/// </summary>
public class SpecialLevelData : SingleMissionLevelData
{
    public static readonly int DefaultXPReward = 2;

    private const float SoftRewardFactor = 0.8f;

    [Serialized, JsonInclude] private string _pictureName = "";

    /// <summary>The mission can only be played with a sniper rifle; set from the remote levels configuration.</summary>
    [JsonIgnore]
    public bool MustUseSniper { get; set; }

    public string PictureName => _pictureName;

    /// <summary>The card picture from the content bundles; null while its bundle is not ready.</summary>
    public Texture? Picture => App.Bundles?.LoadAsset<Texture>(_pictureName);

    public override RewardsData.Info BaseMissionReward =>
        ScaledReward(CurrentMissionInfo.MissionReward, SoftRewardFactor, DefaultXPReward);

    public override List<WeaponData.Category> AllowedWeaponCategories =>
        MustUseSniper ? [WeaponData.Category.SniperRifle] : base.AllowedWeaponCategories;

    public override bool RequirementsBlockProgress => true;

    protected override void OnDisable()
    {
        base.OnDisable();
        MustUseSniper = false;
    }
}
