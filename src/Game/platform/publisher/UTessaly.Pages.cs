using System.Collections;
using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.Routines;
using UCommonModule;

public sealed partial class UTessaly
{
    /// <summary>The publisher's web page of the game; in the editor with the test user, on a device the SDK's own.</summary>
    public void OpenWebPage(string data, int linkType)
    {
        if (!IsHaveInternet)
        {
            ShowTip(mLanguageInf.getNetErrorTip());
            return;
        }
        if (!Application.IsEditor)
        {
            SetParamJson();
            return;
        }
        var addresses = PublisherTestAddresses.Current;
        if (PublisherTestAddresses.Safe(addresses.gamePageUrl) is not { } page) return;
        PlatformServices.Browser.OpenUrl(page + PublisherTestAddresses.Pair("appid", USDKLinker.Instance?.appId ?? 0)
            + PublisherTestAddresses.Pair("uid", addresses.testUserId) + PublisherTestAddresses.Pair("channel_id", getChannelID()));
    }

    public void OpenKefu()
    {
        if (Application.IsEditor && PublisherTestAddresses.Safe(PublisherTestAddresses.Current.customerServiceUrl) is { } page)
            PlatformServices.Browser.OpenUrl(page);
    }

    /// <summary>The chat page; the nickname is escaped, so no name can add or change a parameter.</summary>
    public void OpenOnlineChatRoom(int vipLevel)
    {
        if (!Application.IsEditor || PublisherTestAddresses.Safe(PublisherTestAddresses.Current.chatUrl) is not { } page) return;
        PlatformServices.Browser.OpenUrl(page + "?" + PublisherTestAddresses.Pair("nickname", NickName)[1..]
            + PublisherTestAddresses.Pair("vip", vipLevel) + PublisherTestAddresses.Pair("sex", 1));
    }

    /// <summary>The game's state as the SDK's pages read it.</summary>
    public string getParamJson(int linkType)
    {
        var text = Json.Serialize(new Dictionary<string, object?>
        {
            ["distance"] = (long)URank.highestDistance,
            ["score"] = (long)URank.highestScore,
            ["dropCount"] = UInnerDataManager.PakcageData,
            ["dayCharge"] = (double)RARUDodav.UPay.TodayPay,
            ["totalPrice"] = (double)RARUDodav.UPay.TotalPay,
            ["level"] = (long)UInnerDataManager.MaxLevel,
            ["linkType"] = (long)linkType,
        });
        Log.Info("getParamJson:" + text);
        return text;
    }

    /// <summary>The fields every direct test request carries.</summary>
    public Dictionary<string, string> GetBasicForm() => new(StringComparer.Ordinal)
    {
        ["app_id"] = (USDKLinker.Instance?.appId ?? 0).ToString(CultureInfo.InvariantCulture),
        ["channel_id"] = getChannelID(),
        ["data"] = UInnerDataManager.PakcageData,
        ["payLimit"] = ((int)RARUDodav.UPay.TodayPay).ToString(CultureInfo.InvariantCulture),
        ["uid"] = PublisherTestAddresses.Current.testUserId,
    };

    /// <summary>
    /// Posts the basic form and <paramref name="extParam"/> to a test address and hands the answer to the
    /// receiving operation; without a network that operation hears an empty text at once.
    /// </summary>
    public void TestOnPC(string url, string callback, Dictionary<string, string>? extParam)
    {
        if (!IsHaveInternet)
        {
            Answer(callback, "");
            return;
        }
        StartRoutine(Post(url, callback, extParam));
    }

    private IEnumerator Post(string url, string callback, Dictionary<string, string>? extParam)
    {
        var form = GetBasicForm();
        if (extParam is not null)
            foreach (var (key, value) in extParam) form[key] = value;
        var request = PlatformServices.Http.Post(url, form);
        yield return Wait.Until(() => request.IsDone);
        Answer(callback, request.Error is null ? request.Text : "");
    }

    private void Answer(string operation, string text)
    {
        switch (operation)
        {
            case nameof(OnGotRankInfo): OnGotRankInfo(text); break;
            case nameof(OnGameArchiveResult): OnGameArchiveResult(text); break;
            default: Log.Warning("TestOnPC: no answer operation " + operation); break;
        }
    }
}
