using UCommonModule.Models;

namespace URankModule.Free.Models;

/// <summary>The reply of a submit or an increase: its status read as an upload code.</summary>
public sealed class KivCFreeRankUploadResult : BaseResult
{
    /// <summary>INVALID until a reply was read.</summary>
    public KivCFreeRankUploadCode Reason { get; private set; }

    public override void ParseFromJson(Dictionary<string, object?>? map)
    {
        base.ParseFromJson(map);
        if (map is not null) Reason = (KivCFreeRankUploadCode)StatusCode;
    }
}
