/// <summary>How the publisher SDK layer reaches the game: its notifications and the few values it asks for.</summary>
public interface SDKCallback
{
    void OnMailCountChanged(int count);

    void UseUIMode(int modeId);

    /// <summary>Rewards or consumptions arrived; <paramref name="data"/> is the raw message, <paramref name="items"/> may be null.</summary>
    void OnGotServerData(string data, List<GRewardItem>? items);

    /// <summary>The game's package data text.</summary>
    string GetUserData();

    void JumpPage(string data);

    int GetMaxScore();

    /// <summary>The highest level reached, or the current one.</summary>
    int GetGameLevel(bool isMax);

    void ShowTips(string tip);
}
