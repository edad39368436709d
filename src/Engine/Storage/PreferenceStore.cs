using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// Plain key-value preferences (whole numbers, floats, texts) kept in memory and
/// written to one JSON file by <see cref="Flush"/>. A value read as another kind than
/// it was stored gives the default. Writes go through a temporary file that is
/// flushed to disk and renamed over the old one, so a crash never leaves half a file.
/// </summary>
public sealed class PreferenceStore
{
    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    private readonly Lock _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    // The file holds exactly what memory holds: an explicit save then has nothing to write. Game
    // code saves after every setting, often of the value already stored, and a save must not turn
    // into a disk write (and its garbage) each time.
    private bool _onDisk;

    /// <summary>Opens the store kept in filePath; a missing file gives empty preferences.</summary>
    public PreferenceStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>Every stored key, in ordinal order; lets the game move entries it once stored under an older layout.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (_gate) return [.. _values.Keys.Order(StringComparer.Ordinal)];
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate) MarkChanged(_values.Remove(key));
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            MarkChanged(_values.Count > 0);
            _values.Clear();
        }
    }

    /// <summary>
    /// Asks for the preferences to be written by the next <see cref="Flush"/>; the host flushes at the
    /// end of every frame, so a frame that saves many times writes the file once.
    /// </summary>
    public void Save()
    {
        lock (_gate) _dirty |= !_onDisk;
    }

    /// <summary>Writes the preferences to disk when anything changed; a failure is logged and retried on the next flush.</summary>
    public void Flush()
    {
        byte[] content;
        lock (_gate)
        {
            if (!_dirty) return;

            content = Serialize();
            _dirty = false;
        }
        try
        {
            WriteAtomically(content);
            lock (_gate) _onDisk = !_dirty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_gate) _dirty = true;
            Log.Error($"Could not save preferences to '{FilePath}': {e.Message}");
        }
    }

    private T Get<T>(string key, T defaultValue)
    {
        lock (_gate) return _values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // The same value again changes nothing on disk: game code that sets a key every frame must not write the file every frame.
            if (_values.TryGetValue(key, out var stored) && stored.Equals(value)) return;
            _values[key] = value;
            MarkChanged(true);
        }
    }

    private void MarkChanged(bool changed)
    {
        if (!changed) return;
        _dirty = true;
        _onDisk = false;
    }

    private void Load()
    {
#pragma warning disable RS0030 // The storage layer: the preferences file.
        if (!File.Exists(FilePath)) return;
        try
        {
            Parse(File.ReadAllBytes(FilePath));
#pragma warning restore RS0030
            _onDisk = true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException
                                      or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            SetAside(e.Message);
        }
    }

    private void Parse(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var holder = entry.Value.EnumerateObject().ToArray();
            if (holder.Length != 1) throw new FormatException($"entry '{entry.Name}' must hold exactly one value");
            var value = holder[0];
            _values[entry.Name] = value.Name switch
            {
                IntKind => value.Value.GetInt32(),
                FloatKind => value.Value.ValueKind == JsonValueKind.String
                    ? float.Parse(value.Value.GetString()!, CultureInfo.InvariantCulture)
                    : value.Value.GetSingle(),
                StringKind => value.Value.GetString() ?? throw new FormatException($"entry '{entry.Name}' is null"),
                _ => throw new FormatException($"entry '{entry.Name}' has unknown kind '{value.Name}'"),
            };
        }
    }

    // The unreadable file is kept beside the new one so nothing the player had is lost for good.
    private void SetAside(string problem)
    {
        var target = FilePath + ".corrupt";
#pragma warning disable RS0030 // The storage layer: the preferences file.
        for (var n = 1; File.Exists(target); n++) target = FilePath + ".corrupt" + n;
        try
        {
            File.Move(FilePath, target);
#pragma warning restore RS0030
            Log.Error($"Preferences file '{FilePath}' is unreadable ({problem}); moved it to '{target}' and started with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file '{FilePath}' is unreadable ({problem}) and could not be moved aside ({e.Message}); started with empty preferences");
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int number:
                        writer.WriteNumber(IntKind, number);
                        break;
                    case float number when float.IsFinite(number):
                        writer.WriteNumber(FloatKind, number);
                        break;
                    case float number:
                        // JSON has no literal for NaN or infinity.
                        writer.WriteString(FloatKind, number.ToString(CultureInfo.InvariantCulture));
                        break;
                    case string text:
                        writer.WriteString(StringKind, text);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteAtomically(byte[] content)
    {
#pragma warning disable RS0030 // The storage layer: the preferences file.
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var temporary = FilePath + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, FilePath, overwrite: true);
#pragma warning restore RS0030
    }
}
