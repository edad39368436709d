using System.Text.Json;
using System.Text.Json.Serialization;

public partial class RemoteOffer
{
    /// <summary>
    /// Descriptors name the action by its exact member name; a number, another spelling or an
    /// unknown name fails the whole descriptor, so nothing acts on an action this build lacks.
    /// </summary>
    private sealed class ActionNames : JsonConverter<ActionType>
    {
        public override ActionType Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            if (text is not null && Enum.GetNames<ActionType>().Contains(text, StringComparer.Ordinal)) return Enum.Parse<ActionType>(text);
            throw new JsonException("Not an action name.");
        }

        public override void Write(Utf8JsonWriter writer, ActionType value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
