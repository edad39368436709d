namespace Game.Tests.Data;

/// <summary>Small weapon records for tests, written as designers write them.</summary>
internal static class WeaponJson
{
    /// <summary>The base parameters every fixture weapon starts from.</summary>
    public const string BaseParams = """
        {
          "_level": 1, "_range": 100, "_fireRate": 1, "_shotCount": 1, "_spread": 0.5, "_silenced": false,
          "_damage": 50, "_damageMultiplier": 2, "_headshotDamageBonus": 10, "_stability": 5, "_clipSize": 7,
          "_reloadTime": 2, "_maxZoom": 20, "_zoomLevels": 3,
          "_partPrefabs": [
            { "_name": "Body", "_prefabName": "T_Body" }, { "_name": "Muzzle", "_prefabName": "T_Muzzle" },
            { "_name": "Scope", "_prefabName": "T_Scope" }, { "_name": "Silencer", "_prefabName": "T_Silencer" }
          ]
        }
        """;

    /// <summary>A weapon with the given parts (a JSON array), prices and tier.</summary>
    public static string Weapon(string parts = "[]", int soft = -1, int hard = -1, string tier = "1",
        string currency = "HardWeapon", string extra = "") => $$"""
        {
          "_uniqueId": "test_weapon", "_itemID": "SniperRifle1", "_title": "Weapon_Test_Title",
          "_storeInfo": { "_softCurrencyCost": {{soft}}, "_hardCurrencyCost": {{hard}} },
          "_currencyType": "{{currency}}", "_category": "SniperRifle", "_tier": "{{tier}}",
          "_baseParams": {{BaseParams}},
          "_ABbaseParams": {{BaseParams}},
          "_partsUpgrades": {{parts}}
          {{extra}}
        }
        """;

    /// <summary>A part whose every step changes the given parameter by the scale.</summary>
    public static string Part(string name, int steps, string param = "_damage", float scale = 0.1f, string step = "") =>
        $$"""{ "_name": "{{name}}", "_uniqueId": "_{{name.ToLowerInvariant()}}", "_title": "WeaponPart_{{name}}_Title", "_upgrades": [{{string.Join(", ", Enumerable.Repeat(step.Length > 0 ? step : $$"""{ "_level": 1, "{{param}}": { "_scale": {{scale.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "_bias": 0 } }""", steps))}}] }""";
}
