/*
 * Lets the options RemoteConfig decodes sections with read enums: the factory accepts an enum type
 * and builds a ByName converter closed over it, and a JsonException from that converter is caught
 * in Decode, so Get hands out a new section.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

public partial class RemoteConfig
{
    /// <summary>
    /// How sections read enumerations: a text by member name, case-sensitive, or a number in
    /// text; an unknown name fails the section, which then keeps its defaults. Written as the name.
    /// </summary>
    public sealed class EnumSupportedStrategy : JsonConverterFactory
    {
        public static EnumSupportedStrategy Instance { get; } = new();

        private EnumSupportedStrategy()
        {
        }

        /// <summary>
        /// A nullable enum gives false here; the serializer unwraps it and asks again for the
        /// underlying type.
        /// </summary>
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(ByName<>).MakeGenericType(typeToConvert))!;

        private sealed class ByName<T> : JsonConverter<T>
            where T : struct, Enum
        {
            public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
            {
                // An integer is converted without checking that a member has that value; 1.5 fails
                // TryGetInt64 and ends in the exception below.
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var number))
                    return (T)Enum.ToObject(typeof(T), number);
                if (reader.TokenType != JsonTokenType.String) throw new JsonException($"A {typeof(T).Name} is a name or a number.");
                var text = reader.GetString();
                // Digits in text parse too, so "7" yields the value 7 even if no member has it.
                if (Enum.TryParse<T>(text, ignoreCase: false, out var value)) return value;
                throw new JsonException($"'{text}' is not a {typeof(T).Name}.");
            }

            /// <summary>
            /// A value with no member name is written as its digits, which Read accepts again.
            /// </summary>
            public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
                writer.WriteStringValue(value.ToString());
        }
    }
}
