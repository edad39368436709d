/// <summary>
/// The callback the in-house layer gives the facade: the SDK reads the layer's level, score and package
/// data through it, and hands its rewards, consumptions, tips and mail news to the channel component.
/// </summary>
public sealed class OrbalSDKCallbackImpl : SDKCallback
{
    public int GetGameLevel(bool isMax) => isMax ? UInnerDataManager.MaxLevel : UInnerDataManager.CurrentLevel;

    public int GetMaxScore() => URank.highestDistance;

    public string GetUserData() => UInnerDataManager.PakcageData;

    /// <summary>A consumption arrives as its bare "itemId_count" line, a reward as its JSON message.</summary>
    public void OnGotServerData(string data, List<GRewardItem>? items)
    {
        if (UTessaly.Instance is not { } channel) return;
        if (items is [{ type: GRewardType.ConsumeItem }]) channel.reduceUserItems(data);
        else channel.giveUserReward(data);
    }

    public void OnMailCountChanged(int count) => UTessaly.Instance?.GetNeverReadMailNum();

    public void ShowTips(string tip) => UTessaly.ShowTip(tip);

    public void JumpPage(string data)
    {
    }

    public void UseUIMode(int modeId)
    {
    }
}
