using System.Numerics;
using Engine.Content;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// The time-limited events' pictures, "UI/Events/" + an event id + "_Pin" (the map pin's square)
/// or "_Level" (the event screen's mission picture), painted the first time a screen asks: the
/// skeet cup's harbour range at midday with a clay on its arc, and the winter shoot's range at
/// night under snow. Painting them keeps the pictures in step with the ranges they show.
/// </summary>
public sealed class EventPictures : IResourceProvider
{
    public const string Folder = "UI/Events/";
    public const int PinSize = 64;
    public const int LevelWidth = 368;
    public const int LevelHeight = 208;

    private static readonly string[] _events = ["SkeetCup", "Christmas"];

    private readonly Dictionary<string, Texture2D?> _drawn = new(StringComparer.Ordinal);

    public object? Find(string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal)) return null;
        var name = path[Folder.Length..];
        lock (_drawn)
        {
            if (!_drawn.TryGetValue(name, out var picture)) _drawn[name] = picture = Draw(name);
            return picture;
        }
    }

    public IEnumerable<object> FindAll(string folder) =>
        Folder.StartsWith(folder.Length == 0 ? "" : folder.TrimEnd('/') + "/", StringComparison.Ordinal)
            ? _events.SelectMany(e => new[] { Find(Folder + e + "_Pin"), Find(Folder + e + "_Level") }).OfType<object>().ToList()
            : [];

    private static Texture2D? Draw(string name)
    {
        var split = name.LastIndexOf('_');
        if (split < 0 || !_events.Contains(name[..split])) return null;
        var winter = name[..split] == "Christmas";
        return name[(split + 1)..] switch
        {
            "Pin" => Paint(PinSize, PinSize, (u, v) => Pin(u, v, winter)),
            "Level" => Paint(LevelWidth, LevelHeight, (u, v) => Range(u, v, winter)),
            _ => null,
        };
    }

    private static Texture2D Paint(int width, int height, Func<float, float, Color> colorAt)
    {
        var texture = new Texture2D(width, height);
        var pixels = new Color[width * height];
        // v runs up the picture, as the interface draws rows bottom first.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = colorAt((x + 0.5f) / width, (y + 0.5f) / height);
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    // The range seen from the stations: sky, sea, the breakwater, the trap house and a clay in flight.
    private static Color Range(float u, float v, bool winter)
    {
        var aspect = (float)LevelWidth / LevelHeight;
        var clay = new Vector2(0.62f * aspect, 0.64f);
        var at = new Vector2(u * aspect, v);
        if (Vector2.Distance(at, clay) < 0.035f) return winter ? new Color(1f, 0.85f, 0.3f) : new Color(0.97f, 0.45f, 0.12f);
        // The clay's arc from the trap house, dotted.
        if (u is > 0.17f and < 0.6f && MathF.Abs(v - Arc(u)) < 0.006f && (int)(u * 60f) % 2 == 0) return new Color(0.92f, 0.92f, 0.92f);
        if (v < 0.3f)
        {
            // The breakwater's top, with the trap house on its left.
            if (u is > 0.11f and < 0.21f && v is > 0.22f and < 0.34f) return new Color(0.32f, 0.4f, 0.3f);
            return v > 0.26f ? new Color(0.55f, 0.54f, 0.5f) : new Color(0.42f, 0.41f, 0.38f);
        }
        if (v < 0.46f)
        {
            var wave = 0.04f * MathF.Sin(u * 90f + v * 40f);
            return winter ? new Color(0.08f, 0.14f + wave, 0.26f) : new Color(0.12f, 0.38f + wave, 0.55f);
        }
        if (winter)
        {
            // Snow: a sparse fixed scatter of flakes over the night sky.
            var cell = ((int)(u * 46f) * 73 + (int)(v * 26f) * 151) % 17;
            if (cell == 0 && Fraction(u * 46f) is > 0.4f and < 0.6f && Fraction(v * 26f) is > 0.4f and < 0.6f) return new Color(0.95f, 0.97f, 1f);
            return Color.Lerp(new Color(0.06f, 0.08f, 0.18f), new Color(0.18f, 0.22f, 0.38f), 1f - (v - 0.46f) / 0.54f);
        }
        return Color.Lerp(new Color(0.72f, 0.84f, 0.95f), new Color(0.36f, 0.6f, 0.9f), (v - 0.46f) / 0.54f);
    }

    // The pin: a clay disc on a target ring, gold for the cup, ice blue for the winter shoot.
    private static Color Pin(float u, float v, bool winter)
    {
        var r = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.5f));
        var ring = winter ? new Color(0.6f, 0.85f, 1f) : new Color(1f, 0.78f, 0.25f);
        if (r > 0.48f) return new Color(0f, 0f, 0f, 0f);
        if (r > 0.42f) return ring;
        if (r > 0.3f) return new Color(0.12f, 0.15f, 0.22f);
        if (r > 0.24f) return ring * 0.85f;
        if (r > 0.16f) return new Color(0.12f, 0.15f, 0.22f);
        return winter ? new Color(0.95f, 0.97f, 1f) : new Color(0.97f, 0.45f, 0.12f);
    }

    private static float ArcT(float u) => Math.Clamp((u - 0.16f) / (0.62f - 0.16f), 0f, 1f);

    // A parabola from the trap house up to the clay's place.
    private static float Arc(float u)
    {
        var t = ArcT(u);
        return 0.32f + (0.64f - 0.32f) * (2f * t - t * t);
    }

    private static float Fraction(float x) => x - MathF.Floor(x);
}
