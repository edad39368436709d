using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Content;

namespace Engine.Assets;

/// <summary>
/// A texture, template or other built-in resource named in designer data (written
/// as its path in JSON). It is looked up through <see cref="Resources"/> when used,
/// so whatever provider serves that kind of resource resolves it.
/// </summary>
[JsonConverter(typeof(ResourceRefConverterFactory))]
public readonly record struct ResourceRef<T>(string? Path) where T : class
{
    public bool IsEmpty => string.IsNullOrEmpty(Path);

    /// <summary>The resource, or null when the reference is empty or nothing answers to the path.</summary>
    public T? Load() => IsEmpty ? null : Resources.Load<T>(Path!);
}

internal sealed class ResourceRefConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(ResourceRef<>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(
            typeof(ResourceRefConverter<>).MakeGenericType(typeToConvert.GetGenericArguments()[0]))!;

    private sealed class ResourceRefConverter<T> : JsonConverter<ResourceRef<T>> where T : class
    {
        public override bool HandleNull => true;

        public override ResourceRef<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.Null => default,
                JsonTokenType.String => new ResourceRef<T>(reader.GetString()),
                _ => throw new JsonException($"Expected a resource path for a {typeof(T).Name}."),
            };

        public override void Write(Utf8JsonWriter writer, ResourceRef<T> value, JsonSerializerOptions options)
        {
            if (value.IsEmpty) writer.WriteNullValue();
            else writer.WriteStringValue(value.Path);
        }
    }
}
