using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

/// <summary>A reward as a designer asset: the profile holds one per head shot and one per heart shot.</summary>
public partial class RewardsData : DataAsset
{
    [Serialized, JsonInclude] private Info _reward = new();

    public Info Reward => _reward;
}
