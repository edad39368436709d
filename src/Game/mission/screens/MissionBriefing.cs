using System.Globalization;
using Engine;
using Engine.Core;

/// <summary>
/// The texts of a generated mission: built from keys that start with the level's mission code,
/// with numbers from the mission's rules and flavour words picked from '|'-separated lists by
/// the mission's seeded generator, so a variant keeps its words across attempts. Each text is
/// built on first use and kept; clearing a cache builds it (and draws its words) again.
/// </summary>
public abstract class MissionBriefing : Component
{
    private string _briefing = "";
    private string _briefingShort = "";
    private string _missionCode = "";

    /// <summary>The running level's mission code, read once.</summary>
    public string MissionCode
    {
        get
        {
            if (_missionCode.Length == 0) _missionCode = LevelController.Instance?.LevelData?.MissionCode ?? "";
            return _missionCode;
        }
    }

    /// <summary>The kept full briefing; "" makes the next read build it again.</summary>
    public string Briefing
    {
        get => _briefing;
        set => _briefing = value;
    }

    /// <summary>The kept short briefing; "" makes the next read build it again.</summary>
    public string BriefingShort
    {
        get => _briefingShort;
        set => _briefingShort = value;
    }

    public string GetBriefingShort()
    {
        if (_briefingShort.Length == 0) _briefingShort = CreateBriefingShort();
        return _briefingShort;
    }

    public string GetBriefingFull()
    {
        if (_briefing.Length == 0) _briefing = CreateBriefingFull();
        return _briefing;
    }

    public abstract string GetWinMessage();

    /// <summary>The tip for a player who has failed the level <paramref name="index"/> times in a row before this fail.</summary>
    public virtual string GetLostTipMessage(int index) => index < 2 ? K("LostTip") : K("LostTip2");

    public virtual string GetLostMessage() => K("Lost");

    protected abstract string CreateBriefingShort();

    protected abstract string CreateBriefingFull();

    /// <summary>The text of the mission's own key <paramref name="suffix"/>.</summary>
    protected string K(string suffix) => Localization.Get(MissionCode + suffix);

    protected static string Upper(string text) => text.ToUpper(CultureInfo.CurrentCulture);

    /// <summary>
    /// The text with its placeholders filled. A text whose placeholders do not fit the values (a
    /// translation slip) is shown as it stands rather than breaking the screen.
    /// </summary>
    protected static string Format(string text, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, values);
        }
        catch (FormatException)
        {
            Log.Warning($"The briefing text \"{text}\" does not take {values.Length} values.");
            return text;
        }
    }

    /// <summary>One of the '|'-separated words of <paramref name="list"/>, drawn from the mission's generator.</summary>
    protected static string Pick(string list)
    {
        var words = list.Split('|');
        return words[RandomMission.RandomLevelController.Draws.Range(0, words.Length)];
    }
}
