using System.Text.Json.Serialization;
using Engine.Core;

/// <summary>
/// One bot's combat figures, a row of the designers' table. Rates are percents, compared with a
/// whole number drawn from 0 to 99.
/// </summary>
public sealed class PVPGamePlayerInfo
{
    [Serialized, JsonInclude] public int Hp;
    [Serialized, JsonInclude] public int Attack;
    [Serialized, JsonInclude] public float SearchTimeMin;
    [Serialized, JsonInclude] public float SearchTimeMax;
    [Serialized, JsonInclude] public float StrikeBackRate;
    [Serialized, JsonInclude] public float HeadShotRate;
    [Serialized, JsonInclude] public float ShootDuration = 0.5f;
    [Serialized, JsonInclude] public float FindPlayerRate;

    /// <summary>The equipment level the bot's model is dressed at.</summary>
    [Serialized, JsonInclude] public int Level;
}
