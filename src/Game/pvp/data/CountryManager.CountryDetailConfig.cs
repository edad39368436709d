using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.UI.Drawing;

public partial class CountryManager
{
    /// <summary>A country the player can stand for: its code, the key of its name and its flag.</summary>
    public class CountryDetailConfig
    {
        /// <summary>The designer's own label for the row; the game never reads it.</summary>
        [JsonInclude] public string _countryTag = "";

        /// <summary>The code stored for the player and handed to opponents, such as "CN".</summary>
        [JsonInclude] public string _country = "";

        /// <summary>A localization key, or a pattern in which "{0}" stands for the code.</summary>
        [JsonInclude] public string _countryNameStr = "Country_{0}";

        [JsonInclude] public ResourceRef<IUITexture> _countryFlag;
    }
}
