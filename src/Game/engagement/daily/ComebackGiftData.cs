using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

/// <summary>The comeback gift as a designer sets it: how long an absence earns it and how many coins it holds.</summary>
public class ComebackGiftData : DataAsset
{
    public const string DefaultName = "ComebackGift";

    [Serialized, JsonInclude] private int _absenceHours = 48;
    [Serialized, JsonInclude] private int _coins = 500;
    [Serialized, JsonInclude] private int _coinsPerGiftGiven = 100;
    [Serialized, JsonInclude] private int _maxCoins = 2000;

    public TimeSpan Absence => TimeSpan.FromHours(_absenceHours);

    /// <summary>The next gift's coins: more for every gift already given, up to the cap.</summary>
    public int Coins(int coinsGiven)
    {
        var given = _coins > 0 ? coinsGiven / _coins : 0;
        return Math.Min(_maxCoins, _coins + given * _coinsPerGiftGiven);
    }
}
