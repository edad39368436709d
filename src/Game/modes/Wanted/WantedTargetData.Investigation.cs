using System.Text.Json.Serialization;
using Engine.Core;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

namespace Wanted;

public sealed partial class WantedTargetData
{
    /// <summary>One investigation step: how long it takes and what finishing it gives.</summary>
    public sealed class Investigation
    {
        [Serialized, JsonInclude] internal string _targetHintText = "";
        [Serialized, JsonInclude] internal float _targetShowChance;
        [Serialized, JsonInclude] internal float _investigationTime;
        [Serialized, JsonInclude] internal bool _revealPhoto;

        [JsonIgnore]
        public string TargetHintText => Localization.Get(_targetHintText);

        /// <summary>Minutes.</summary>
        [JsonIgnore]
        public float InvestigationTime => _investigationTime;

        [JsonIgnore]
        public float TargetShowChance => _targetShowChance;

        [JsonIgnore]
        public bool RevealPhoto => _revealPhoto;
    }
}
