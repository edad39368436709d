using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>The content-bundle manager; this part holds the manifest that lists every bundle.</summary>
public partial class Bundles
{
    /// <summary>Every bundle with its size, flags and the assets or scenes it holds, in manifest order.</summary>
    public sealed class Manifest
    {
        private static readonly JsonSerializerOptions _json = new() { PropertyNameCaseInsensitive = false };

        [JsonPropertyName("Bundles")]
        public List<Bundle> Bundles { get; set; } = [];

        /// <summary>True when the manifest lists at least one bundle.</summary>
        [JsonIgnore]
        public bool IsLoaded => Bundles.Count > 0;

        /// <summary>The first bundle of that exact name, or null.</summary>
        public Bundle? Get(string name) => Bundles.FirstOrDefault(b => string.Equals(b.Name, name, StringComparison.Ordinal));

        /// <summary>The first asset bundle (not a scene bundle) that holds the asset, or null.</summary>
        public Bundle? FindBundleAsset(string assetName) => Bundles.FirstOrDefault(b => !b.IsScene && b.Assets.Contains(assetName));

        /// <summary>The manifest in a text, or null (with an error logged) when the text is not one.</summary>
        public static Manifest? Decode(string text)
        {
            if (string.IsNullOrWhiteSpace(text)) return null;
            try
            {
                return JsonSerializer.Deserialize<Manifest>(text, _json);
            }
            catch (JsonException e)
            {
                Engine.Log.Error("The content manifest cannot be read: " + e.Message);
                return null;
            }
        }

        public sealed class Bundle
        {
            public string Name { get; set; } = "";

            // Not written while unset: the packer checks files by digest, not by checksum.
            [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
            public uint Crc { get; set; }

            public long Size { get; set; }

            /// <summary>The SHA-256 of the bundle file as hexadecimal text; a download must match it.</summary>
            public string Sha256 { get; set; } = "";

            public bool Included { get; set; }
            public bool Preload { get; set; }
            public bool IsScene { get; set; }
            public List<string> Assets { get; set; } = [];
            public List<string> Dependencies { get; set; } = [];

            /// <summary>
            /// Letters, digits, "_", "-" and "." only, and never "..": the name becomes part of an
            /// address, so anything else is refused.
            /// </summary>
            [JsonIgnore]
            public bool HasSafeName =>
                Name.Length > 0 && Name != ".." && Name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
        }
    }
}
