namespace URankModule.Free;

/// <summary>
/// What a free-rank back end offers. Each answers true when the request went out and its answer will
/// reach the named object and method, false when it was refused.
/// </summary>
public interface IKivCFreeRank
{
    bool GetRankConfig(string objectName, string methodName);

    bool GetRanks(string rankType, int startRank, int limit, string objectName, string methodName);

    bool GetTop3AndNearRanks(string rankType, int nearLimit, string objectName, string methodName);

    bool UploadRanks(string rankType, int score, string ext, long time, string nonce, string objectName, string methodName);

    bool IncreaseRanks(string rankType, int scoreAdd, string ext, long time, string nonce, string objectName, string methodName);
}
