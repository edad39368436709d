/*
 * Reads each array element through AssetReferenceConverter, so collections follow the same lookup
 * and dependency rules as single references. DataAssetLoader creates it for arrays and for
 * collection types that a List can be assigned to.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>Reads a list or array of data assets written as a JSON array of names.</summary>
internal sealed class AssetCollectionConverter<TCollection, T>(DataAssetLoader loader) : JsonConverter<TCollection>
    where T : DataAsset
{
    private readonly AssetReferenceConverter<T> _element = new(loader);

    public override TCollection? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return default;
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"Expected an array of {typeof(T).Name} asset names.");
        var items = new List<T?>();
        // The element converter consumes exactly one token, so the next Read lands on the
        // following element or the closing bracket. A null element stays in the list as null.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            items.Add(_element.Read(ref reader, typeof(T), options));
        // The cast goes through object because the compiler knows no conversion from a list or
        // array to TCollection.
        return typeof(TCollection).IsArray ? (TCollection)(object)items.ToArray() : (TCollection)(object)items;
    }

    public override void Write(Utf8JsonWriter writer, TCollection value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var item in (IEnumerable<T?>)value!) _element.Write(writer, item, options);
        writer.WriteEndArray();
    }
}
