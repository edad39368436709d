using System.Globalization;
using Engine;

/// <summary>The publisher's level events. For now the level start, written to our log; the streams it feeds come with analytics.</summary>
public static class GameEvents
{
#pragma warning disable IDE1006 // the publisher's own name
    public static void sendGameStart(int level) => Log.Info("GameEvents start lv_" + level.ToString(CultureInfo.InvariantCulture));
#pragma warning restore IDE1006
}
