/*
 * Turns the ad configuration document into stored settings and pools of ad units. ParseADConfig
 * stores the document-wide values and hands each "data" entry to ParsePool, which stores the
 * pool's loader settings, has ParseDetail read each line and keeps the units that still have plays
 * left today. Sorting and the loader's start come only after the last pool was added.
 */
using System.Globalization;
using KivAdModule.Basic;
using KivAdModule.Items;
using KivAdModule.Plat;

namespace KivAdModule.Core;

public sealed partial class AdHelper
{
    /// <summary>Fields of an ad-detail line: network, app id, app key, unit id, unit type, daily limit, eCPM.</summary>
    private const int DetailFields = 7;

    private const int DefaultLoaderParameter = 3;

    /// <summary>
    /// Fills the configuration store from a document of status 1. A unit-type field that is not a
    /// number aborts the parse: what was stored before stays, and nothing is sorted.
    /// </summary>
    public void ParseADConfig(Dictionary<string, object?> document)
    {
        try
        {
            if (document.optArray("coverParam") is { Count: > 0 } covers)
                foreach (var cover in covers) PushDataManager.addConvertItem(AdCoverParam.Parse(cover));
            DataHelper.SetInt("resetDelay", document.optInt("resetDelay", 5));
            // Without pools the parse ends here: covers and reset delay are stored, but nothing is
            // sorted and no loader starts.
            if (document.optArray("data") is not { Count: > 0 } pools) return;
            // An entry that is not an object arrives as null, reads as pool type -1 and is skipped
            // without stopping the others.
            foreach (var entry in pools) ParsePool(entry as Dictionary<string, object?>);
            PushDataManager.sort();
            Loader.LoaderManager.startInit();
        }
        catch (Exception e)
        {
            LogHelper.logE("解析广告配置报错: {0}", e.Message);
            Plat.SendKivLog("AdConfig", AdType.Null, 0, "e2:" + e.Message, "");
        }
    }

    private void ParsePool(Dictionary<string, object?>? entry)
    {
        var pool = (AdType)entry.optInt("pool_type", -1);
        if (pool == AdType.Null)
        {
            LogHelper.logI("广告类型下发错误[" + (int)pool + "]");
            return;
        }
        // A missing list leaves the pool before any setting is stored; an empty one goes on and
        // hands over a pool with no units.
        if (entry.optArray("ad_detail") is not { } lines)
        {
            LogHelper.logI("广告详情下发为空");
            return;
        }
        // The number ends each settings key, so a Video pool stores its retries under
        // "retryTimes_1".
        var number = ((int)pool).ToString(CultureInfo.InvariantCulture);
        DataHelper.SetInt("retryTimes_" + number, entry.optInt("retryTimes", DefaultLoaderParameter));
        DataHelper.SetInt("batchSize_" + number, entry.optInt("batchSize", DefaultLoaderParameter));
        DataHelper.SetInt("readyCacheSize_" + number, entry.optInt("cacheSize", DefaultLoaderParameter));
        var pos = entry.optString("pos_control", "");
        var kept = new List<AdDetail>();
        for (var i = 0; i < lines.Count; i++)
        {
            // A null becomes an empty line, which ParseDetail rejects, so one bad element costs
            // only itself.
            var line = lines[i] switch
            {
                null => "",
                string text => text,
                var other => UCommonModule.Json.Serialize(other),
            };
            LogHelper.logI("解析: " + line);
            if (ParseDetail(line, i, pool) is not { } unit) continue;
            // A limit of 0 drops the unit even before its first play, since 0 < 0 is false.
            if (isPushItemHasPlayTimeToday(unit)) kept.Add(unit);
            else LogHelper.logI(unit + "   ==>已经没有播放的次数了, 不添加到缓存池");
        }
        PushDataManager.addAdPoolDatas(pool, kept, pos);
    }

    /// <summary>One ad-detail line as a unit of <paramref name="pool"/>; null (and a log line) when it is rejected.</summary>
    public static AdDetail? ParseDetail(string line, int index, AdType pool)
    {
        if (line.Length == 0)
        {
            LogHelper.logI("广告详情为空: " + index.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        if (!line.Contains('|', StringComparison.Ordinal))
        {
            LogHelper.logI("广告详情格式不正确: " + line);
            return null;
        }
        var fields = line.Split('|');
        // Fields past the seventh are accepted and ignored.
        if (fields.Length < DetailFields)
        {
            LogHelper.logI("广告详情格式不正确: " + line + ", 分割长度小于[7]");
            return null;
        }
        var network = fields[0].Trim();
        if (network.Length == 0)
        {
            LogHelper.logI("平台名称不能为空字符");
            return null;
        }
        // Deliberately not a TryParse: a unit type that is not a number means the document is broken.
        var unitType = (AdType)int.Parse(fields[4], NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (unitType == AdType.Null)
        {
            LogHelper.logI("指定广告类型不正确： " + fields[4]);
            return null;
        }
        if (!Plat.HasAdType(network, unitType))
        {
            LogHelper.logI("没有实现的广告： [" + network + ", " + unitType + "]");
            return null;
        }
        // For example, "net|app|key|unit|1|10|2.5" gives a Video unit with limit 10 and eCPM 2.5,
        // if the network supports that type. An unreadable limit becomes 0, which makes ParsePool
        // drop the unit; an unreadable eCPM becomes 0 too, but the unit stays.
        return new AdDetail
        {
            mAdPlat = network,
            mAdAppID = fields[1].Trim(),
            mAdAppKey = fields[2].Trim(),
            mAdUnitID = fields[3].Trim(),
            mAdUnitType = unitType,
            mAdUnitLimit = int.TryParse(fields[5].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var limit) ? limit : 0,
            mAdUnitECPM = float.TryParse(fields[6].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var ecpm) ? ecpm : 0f,
            mPoolType = pool,
        };
    }
}
