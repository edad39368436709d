using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>A reward boost as a designer sets it: what earns it, how much it adds to coin rewards and for how long.</summary>
public class RewardBoostData : DataAsset
{
    public const string HeadshotBoostName = "HeadshotBoost";

    [Serialized, JsonInclude] private int _goal = 10;
    [Serialized, JsonInclude] private float _multiplier = 0.5f;
    [Serialized, JsonInclude] private int _durationMinutes = 30;

    /// <summary>Headshots in a day that earn the boost.</summary>
    public int Goal => _goal;

    /// <summary>The share added to every coin reward while it runs.</summary>
    public float Multiplier => _multiplier;

    public TimeSpan Duration => TimeSpan.FromMinutes(_durationMinutes);
}
