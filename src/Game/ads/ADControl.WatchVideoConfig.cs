using System.Text.Json.Serialization;

public sealed partial class ADControl
{
    /// <summary>One kind of rewarded video in the designer list: its daily limit, the weapon it works towards and what each play pays.</summary>
    public sealed class WatchVideoConfig
    {
#pragma warning disable IDE1006 // the designer list's own field names
        /// <summary>A label for the designers; nothing reads it.</summary>
        [JsonInclude] public string watchVideo = "";
        [JsonInclude] public WatchVideoType watchType;

        /// <summary>Plays allowed per day; -1 without limit.</summary>
        [JsonInclude] public int MaxShowTimes = -1;

        /// <summary>The weapon a weapon kind works towards; such kinds keep their count over the days.</summary>
        [JsonInclude] public WeaponData? _weaponData;

        /// <summary>The coin line grows with the player's special-operations progress.</summary>
        [JsonInclude] public bool beSoftMulByLevel;

        [JsonInclude] public List<KivItemData> rewardItemDatas = [];

        /// <summary>Plays counted so far, as stored.</summary>
        [JsonIgnore] public int saveShowTimes;
#pragma warning restore IDE1006

        /// <summary>A copy the controller may change (server prices, edition limits) without touching the shared list.</summary>
        public WatchVideoConfig Copy()
        {
            var copy = (WatchVideoConfig)MemberwiseClone();
            copy.rewardItemDatas = [.. rewardItemDatas.Select(line => new KivItemData(line.itemId, line.count) { beMultByLevel = line.beMultByLevel })];
            return copy;
        }
    }
}
