using System.Globalization;
using Engine;

/// <summary>The callback the facade installs when the game gives none: it only logs, and answers empty values.</summary>
public sealed class DefaultSDKCallback : SDKCallback
{
    public void OnMailCountChanged(int count) => Log.Info("OnMailCountChanged:" + count.ToString(CultureInfo.InvariantCulture));

    public void UseUIMode(int modeId) => Log.Info("UseUIMode:" + modeId.ToString(CultureInfo.InvariantCulture));

    public void OnGotServerData(string data, List<GRewardItem>? items) => Log.Info("OnGotServerData:" + data);

    public string GetUserData() => "";

    public void JumpPage(string data) => Log.Info("JumpPage:" + data);

    public int GetMaxScore() => 0;

    public int GetGameLevel(bool isMax) => 0;

    public void ShowTips(string tip) => Log.Error("ShowTips:" + tip);
}
