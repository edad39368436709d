using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Content;
using Engine.Maths;
using Engine.Storage;

/// <summary>
/// Reads city layouts ("content/scenes/&lt;City&gt;.city.json", see <see cref="CityLayoutData"/>)
/// and rejects the ones the generator cannot build: a layout without a name, two anchors or
/// perches of one name, a perch not called "Perch_...", more than one default perch, a light
/// missing of the four.
/// </summary>
public static class CityLayoutReader
{
    public const string Extension = ".city";

    /// <summary>The four looks every city has, by the name its layout uses and its scene suffix.</summary>
    public static readonly IReadOnlyList<(string Light, string Suffix)> Lights =
    [
        ("sunny", "_Light_sunny"), ("cloudy", "_Light_cloudy"), ("dusk", "_Light_dusk"), ("night", "_Light_night"),
    ];

    private static readonly JsonSerializerOptions _options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new Vector2Converter(), new Vector3Converter(), new ColorConverter() },
    };

    /// <summary>The folder layouts are read from.</summary>
    public static string Folder => Path.Combine(AppPaths.ContentRoot, "scenes");

    /// <summary>The layout of the city called <paramref name="name"/>, or null when the city has no layout file.</summary>
    /// <exception cref="InvalidDataException">The file is there but not a layout the generator can build.</exception>
    public static CityLayoutData? Load(string name)
    {
        if (new FileResourceProvider(Folder).Find(name + Extension) is not TextAsset file) return null;
        return Parse(file.Text, name);
    }

    /// <summary>Reads a layout from its JSON text; <paramref name="source"/> names it in errors.</summary>
    /// <exception cref="InvalidDataException">The text is not a layout the generator can build.</exception>
    public static CityLayoutData Parse(string json, string source)
    {
        CityLayoutData? layout;
        try
        {
            layout = JsonSerializer.Deserialize<CityLayoutData>(json, _options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"City layout {source}: {e.Message}", e);
        }
        if (layout is null) throw new InvalidDataException($"City layout {source}: empty.");
        var problem = Problem(layout);
        return problem is null ? layout : throw new InvalidDataException($"City layout {source}: {problem}");
    }

    private static string? Problem(CityLayoutData layout)
    {
        if (layout.Name.Length == 0) return "it has no name.";
        if (layout.Land.Count == 0) return "it has no land.";
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var anchor in layout.Anchors)
            if (anchor.Name.Length == 0 || !names.Add(anchor.Name)) return $"anchor \"{anchor.Name}\" is unnamed or named twice.";
        foreach (var perch in layout.Perches)
        {
            if (!perch.Name.StartsWith(CityLayoutData.PerchPrefix, StringComparison.Ordinal) || perch.Name.Length == CityLayoutData.PerchPrefix.Length)
                return $"perch \"{perch.Name}\" is not called {CityLayoutData.PerchPrefix}<Name>.";
            if (!names.Add(perch.Name)) return $"perch \"{perch.Name}\" is named twice.";
        }
        if (layout.Perches.Count == 0) return "it has no perch.";
        if (layout.Perches.Count(p => p.Default) > 1) return "more than one perch is the default.";
        foreach (var (light, _) in Lights)
            if (!layout.Lights.ContainsKey(light)) return $"the \"{light}\" light is missing.";
        return null;
    }

    private static float[] Numbers(ref Utf8JsonReader reader, int count)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"A point is an array of {count} numbers.");
        var values = new List<float>(count);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) values.Add(reader.GetSingle());
        return values.Count == count ? [.. values] : throw new JsonException($"A point is an array of {count} numbers, not {values.Count}.");
    }

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = Numbers(ref reader, 2);
            return new Vector2(v[0], v[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y }, options);
    }

    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = Numbers(ref reader, 3);
            return new Vector3(v[0], v[1], v[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y, value.Z }, options);
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Color.FromHex(reader.GetString() ?? "") ?? throw new JsonException($"\"{reader.GetString()}\" is not a #rrggbb colour.");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue(string.Create(CultureInfo.InvariantCulture, $"#{value.R8:x2}{value.G8:x2}{value.B8:x2}"));
    }
}
