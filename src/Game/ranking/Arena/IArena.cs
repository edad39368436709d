namespace Arena;

/// <summary>What an arena back end offers; each answers false when the request was refused and no answer will come.</summary>
public interface IArena
{
    bool getArenaList(string callbackname);

    bool getArenarRival(string callbackname);

    bool submitArenaResult(string rival_uid, string is_win, string my_srore, string rival_score, string callback);
}
