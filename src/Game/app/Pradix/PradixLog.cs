using System.Collections;
using System.Globalization;
using System.Text;
using Engine;
using Engine.Diagnostics;
using Framework;

/// <summary>Log lines of the Pradix library: the values in brackets, then the local time stamp.</summary>
public static class PradixLog
{
    private static readonly RunValue<bool> _isOpen = new(true);
    private static readonly RunSlot<StringBuilder> _strBuild = new();

    /// <summary>Lines are written while this holds; it does from start-up.</summary>
    public static bool isOpen
    {
        get => _isOpen.Value;
        set => _isOpen.Value = value;
    }

    public static void Log(params object?[]? values) => PrintLog(LogLevel.Info, values);

    public static void Error(params object?[]? values) => PrintLog(LogLevel.Error, values);

    /// <summary>Writes one line of the values at <paramref name="type"/>; nothing without values or while closed.</summary>
    public static void PrintLog(LogLevel type, params object?[]? values)
    {
        if (!isOpen || values is null || values.Length == 0) return;
        var text = _strBuild.Value ??= new StringBuilder();
        text.Clear();
        foreach (var value in values) Append(text, value);
        text.Append("[时间: ").Append(Time.Now.ToString("mm:ss.ffff", CultureInfo.InvariantCulture)).Append(']');
        var line = text.ToString();
        switch (type)
        {
            case LogLevel.Error: Engine.Log.Error(line); break;
            case LogLevel.Warning: Engine.Log.Warning(line); break;
            case LogLevel.Info: Engine.Log.Info(line); break;
        }
    }

    // Each value in " [" and "] "; arrays and lists show their elements by the same rule.
    private static void Append(StringBuilder text, object? value)
    {
        text.Append(" [");
        switch (value)
        {
            case null:
                text.Append("Null");
                break;
            case Array array:
                text.Append("Array:");
                AppendElements(text, array);
                break;
            case IList list:
                text.Append("List:");
                AppendElements(text, list);
                break;
            default:
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
        text.Append("] ");
    }

    private static void AppendElements(StringBuilder text, IEnumerable items)
    {
        var first = true;
        foreach (var item in items)
        {
            if (!first) text.Append(',');
            first = false;
            Append(text, item);
        }
    }
}
