using System.Globalization;
using Engine;
using Engine.Bridge;
using Engine.Core;

/// <summary>
/// The SDK's older play-result receiver. Play results reach the game through the ad facet now, so
/// nothing creates this receiver or listens to it; it still reads every message it is sent.
/// </summary>
public sealed class U3DAdResultCallback : Component
{
    /// <summary>Success, the ad kind, the result, and the remaining seconds or the reward amount.</summary>
    public event Action<bool, PushType, AdPlayResultCode, float>? OnResultEvt;

    [JavaMessage]
    public void OnSuccess(string text) => Raise("OnSuccess", text, true, AdPlayResultCode.Success);

    [JavaMessage]
    public void OnVIPSkip(string text) => Raise("OnVIPSkip", text, true, AdPlayResultCode.VipSkip);

    [JavaMessage]
    public void OnFail(string text) => Raise("OnFail", text, false, AdPlayResultCode.Unknown);

    [JavaMessage]
    public void OnSkip(string text) => Raise("OnSkip", text, false, AdPlayResultCode.Skipped);

    [JavaMessage]
    public void OnNoData(string text) => Raise("OnNoData", text, false, AdPlayResultCode.NoData);

    [JavaMessage]
    public void OnPlaying(string text) => Raise("OnPlaying", text, false, AdPlayResultCode.OtherAdPlaying);

    [JavaMessage]
    public void OnLimit(string text) => Raise("OnLimit", text, false, AdPlayResultCode.LimitReached);

    /// <summary>The ad kind and the seconds left joined by "_".</summary>
    [JavaMessage]
    public void OnCD(string text) => RaiseWithAmount("OnCD:" + text, text, false, AdPlayResultCode.CD);

    /// <summary>The ad kind and the amount won joined by "_".</summary>
    [JavaMessage]
    public void OnOrbalWallReward(string text) => RaiseWithAmount("OnOrbalWallReward:" + text, text, true, AdPlayResultCode.Success);

    public string toString()
    {
        Log.Error("toString");
        return "[U3DAdResultCallback]";
    }

    protected override void Awake() => DontDestroyOnLoad(SceneObject);

    private void Raise(string line, string text, bool success, AdPlayResultCode code)
    {
        Log.Error(line);
        if (OnResultEvt is null) return;
        OnResultEvt(success, (PushType)int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture), code, 0);
    }

    private void RaiseWithAmount(string line, string text, bool success, AdPlayResultCode code)
    {
        Log.Error(line);
        if (OnResultEvt is null) return;
        var parts = text.Split('_');
        OnResultEvt(success, (PushType)int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture),
            code, float.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture));
    }
}
