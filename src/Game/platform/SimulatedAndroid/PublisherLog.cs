using System.Globalization;
using Engine;
using Engine.Storage;

namespace SimulatedAndroid;

/// <summary>
/// What the simulated publisher SDK received, one line per call or record, in "publisher.log" in the
/// data directory: the place to see which events left the game, and in what order.
/// </summary>
public static class PublisherLog
{
    public const string FileName = "publisher.log";

    private static readonly object _lock = new();

    public static string FilePath => Path.Combine(AppPaths.DataDirectory, FileName);

    /// <summary>One call: the class's short name, the method and its arguments.</summary>
    public static void Call(string javaClass, string method, object?[] args) =>
        Append(javaClass[(javaClass.LastIndexOf('.') + 1)..] + "." + method + "(" + string.Join(", ", args.Select(Text)) + ")");

    public static string Text(object? arg) => arg switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => arg.ToString() ?? "",
    };

    /// <summary>The lines written so far; none when nothing was received yet.</summary>
    public static string[] ReadLines()
    {
        lock (_lock) return GameFiles.Exists(FilePath) ? GameFiles.ReadLines(FilePath) : [];
    }

    // A record that cannot be written is lost to the simulation only; the game goes on.
    private static void Append(string line)
    {
        try
        {
            lock (_lock)
            {
                GameFiles.CreateFolder(AppPaths.DataDirectory);
                GameFiles.Append(FilePath, line + "\n");
            }
        }
        catch (IOException e)
        {
            Log.Warning("Simulated SDK: could not write " + FileName + ": " + e.Message);
        }
    }

    /// <summary>Writes a whole line as it stands.</summary>
    public static void Line(string line) => Append(line);
}
