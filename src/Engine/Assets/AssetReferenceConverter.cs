/*
 * Turns a name into the shared instance by asking the loader, which also records the dependency
 * for the enable order; writing gives back only the name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>Reads another data asset written by name in JSON.</summary>
internal sealed class AssetReferenceConverter<T>(DataAssetLoader loader) : JsonConverter<T?> where T : DataAsset
{
    public override bool HandleNull => true;

    /// <summary>
    /// The instance returned may not be filled yet, as its own file can come later. The cast holds
    /// because Resolve only matches instances of T.
    /// </summary>
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.Null => null,
            JsonTokenType.String => (T)loader.Resolve(typeof(T), reader.GetString()!),
            _ => throw new JsonException($"Expected the name of a {typeof(T).Name} asset."),
        };

    public override void Write(Utf8JsonWriter writer, T? value, JsonSerializerOptions options)
    {
        if (value is null) writer.WriteNullValue();
        else writer.WriteStringValue(value.Name);
    }
}
