namespace URankModule.Free.Models;

/// <summary>What the service says of a submitted or increased score.</summary>
public enum KivCFreeRankUploadCode
{
    INVALID = 0,
    SUCCESS = 1,
    CONFIG_NOT_FOUNT = 1000,
    SCORE_ERROR = 1001,
    DB_ERROR = 1002,
    BLACK_USER = 1003,
    DATA_TIME_ERROR = 1004,
    DATA_REPEAT = 1005,
}
