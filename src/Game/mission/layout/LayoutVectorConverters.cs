/*
 * Translates vectors and colours between JSON and engine values through System.Text.Json
 * converters. Each Read hands its allowed element count to one shared array reader, then builds
 * the value from the list by position; each Write passes the components in that same order to a
 * shared array writer. Malformed input raises JsonException instead of yielding a partly filled
 * value. The converters hold no state.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Maths;

/// <summary>Vectors and colours in layout files, written as short number arrays a designer can type.</summary>
public static class LayoutVectorConverters
{
    public sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var n = Numbers(ref reader, 3, 3);
            return new Vector3(n[0], n[1], n[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) => WriteNumbers(writer, value.X, value.Y, value.Z);
    }

    public sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var n = Numbers(ref reader, 2, 2);
            return new Vector2(n[0], n[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) => WriteNumbers(writer, value.X, value.Y);
    }

    /// <summary>"#rrggbb", as the city layouts write colours, or [r, g, b] / [r, g, b, a] each 0 to 1.</summary>
    public sealed class ColorConverter : JsonConverter<Color>
    {
        /// <summary>
        /// Picks the form by token type: a string goes to the hex parser, whose null result becomes
        /// a JsonException, and anything else must be an array.
        /// </summary>
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
                return Color.FromHex(reader.GetString() ?? "") ?? throw new JsonException($"\"{reader.GetString()}\" is not a #rrggbb colour.");
            var n = Numbers(ref reader, 3, 4);
            // Alpha is optional, so [1, 0.5, 0] gives an alpha of 1.
            return new Color(n[0], n[1], n[2], n.Count > 3 ? n[3] : 1f);
        }

        /// <summary>
        /// Writes four numbers even for a colour read from hex; Read accepts that form back.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => WriteNumbers(writer, value.R, value.G, value.B, value.A);
    }

    /// <summary>
    /// Expects the reader on the opening bracket and leaves it on the closing one, where a
    /// converter must stop.
    /// </summary>
    private static List<float> Numbers(ref Utf8JsonReader reader, int min, int max)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"Expected an array of {min} numbers.");
        var numbers = new List<float>(max);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException("Expected a number in the array.");
            numbers.Add(reader.GetSingle());
        }
        // Counted only after the whole array is consumed: [1, 2] for a Vector3 fails with
        // "Expected 3 numbers, found 2."
        if (numbers.Count < min || numbers.Count > max)
            throw new JsonException(min == max ? $"Expected {min} numbers, found {numbers.Count}." : $"Expected {min} to {max} numbers, found {numbers.Count}.");
        return numbers;
    }

    private static void WriteNumbers(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (var value in values) writer.WriteNumberValue(value);
        writer.WriteEndArray();
    }
}
