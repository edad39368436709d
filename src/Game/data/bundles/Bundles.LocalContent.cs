using System.Globalization;
using Engine;
using Engine.Content;
using Framework;

public partial class Bundles
{
    private const string LocalContentSetting = "Settings/LocalContentSeconds";

    private static readonly RunValue<double?> _localContentSeconds = new(null);

    /// <summary>
    /// Real seconds a bundle fetched from the local content folder takes to arrive, so the folder can
    /// play a slow server: the setting (0 when it is missing or not a number), or this run's override.
    /// Bundles shipped with the game and bundles already cached are never held back.
    /// </summary>
    public static double LocalContentSeconds
    {
        get
        {
            if (_localContentSeconds.Value is { } seconds) return seconds;
            var text = Resources.Load<TextAsset>(LocalContentSetting)?.Text.Trim();
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var setting) && double.IsFinite(setting) && setting > 0
                ? setting
                : 0;
        }
        set => _localContentSeconds.Value = Math.Max(0, value);
    }
}
