using System.Collections;
using Engine;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;

public sealed partial class ADControl
{
    /// <summary>The promoted game of a position with its icon, answered once; (null, null) when the SDK has none.</summary>
    public void GetGamePromotionData(int posId, Action<GameShowData?, Texture2D?>? showAction) =>
        OrbalSDK.GetGamePromotionData(true, posId, list =>
        {
            if (list is not { Count: > 0 }) showAction?.Invoke(null, null);
            else StartRoutine(DownIcon(list[0], posId, showAction));
        });

    public static void ClickGamePromotionAD(GameShowData? _data, int id) => _data?.clickEvt?.Invoke(id);

    public IEnumerator DownIcon(GameShowData data, int posId, Action<GameShowData?, Texture2D?>? action)
    {
        yield return DownGamePromotionIcon(data, posId, action);
    }

    /// <summary>
    /// Fetches the icon and shows it. Waits frame by frame, so a paused game (time scale 0) still gets
    /// its icon; an icon that did not arrive leaves the promotion unshown and unreported.
    /// </summary>
    public IEnumerator DownGamePromotionIcon(GameShowData data, int posId, Action<GameShowData?, Texture2D?>? action)
    {
        Log.Error("下载icon地址" + data.icon);
        var request = PlatformServices.Http.Get(data.icon);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is not null || PromotionPicture.Read(request.Bytes) is not { } icon) yield break;
        Log.Error("下载icon成功，展示icon");
        action?.Invoke(data, icon);
        OrbalSDK.SendGamePromotionLog(posId, data.id);
    }
}
