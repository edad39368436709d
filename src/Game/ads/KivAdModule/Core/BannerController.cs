using Engine;
using Framework;
using KivAdModule.Items;

namespace KivAdModule.Core;

/// <summary>
/// The latest banner request: a banner asked for before any unit was ready is shown as soon as
/// one loads, unless the game hid banners in the meantime.
/// </summary>
public static class BannerController
{
    private static readonly RunSlot<Request> _request = new();

    private static Request State => _request.Value ??= new Request();

    /// <summary>The banner unit last shown.</summary>
    public static AdDetail? mCurrentBannerItem => State.currentItem;

    public static bool isBannerShowRequest => State.pending;

    public static void request(int pos, string bgColor, bool bottom, Action<bool>? callback)
    {
        var state = State;
        (state.pending, state.position, state.bgColor, state.bottom, state.callback) = (true, pos, bgColor, bottom, callback);
    }

    public static void doCheckReplace(AdDetail unit) => State.currentItem = unit;

    public static void onBannerLoaded()
    {
        var state = State;
        if (state.pending && state.autoShowWhenLoaded) KivAdsAPI.ShowBanner(state.position, state.bgColor, state.bottom, state.callback);
    }

    public static void cancelReplaceLogic() => State.pending = false;

    private sealed class Request
    {
        public bool pending;
        public bool autoShowWhenLoaded = true;
        public AdDetail? currentItem;
        public int position;
        public string bgColor = "";
        public bool bottom;
        public Action<bool>? callback;
    }
}
