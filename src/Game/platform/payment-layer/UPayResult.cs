/// <summary>The in-house layer's answer to a request: its code and a readable message for the log.</summary>
public sealed class UPayResult
{
    public UPayResultCode code;
    public string message = "";

    /// <summary>The localization key of what the player is told about a failed charge, when known.</summary>
    public string? tipKey;

    public UPayResult()
    {
    }

    public UPayResult(UPayResultCode code, string message)
    {
        this.code = code;
        this.message = message;
    }

    public override string ToString() => code + ": " + message;
}
