using System.Globalization;
using Engine;
using Engine.Bridge;
using Engine.Core;
using UCommonModule;
using UCommonModule.Extension;

/// <summary>
/// The receiver of one store request: the Android side answers "OnSuccess" or "OnFail" on it. A
/// charge's receiver settles once: it goes as soon as an answer settles it, so a repeated answer finds
/// no one. A charge's receiver waits as long as the store takes; one given an end goes at that end.
/// </summary>
public sealed class U3DPayCallback : Component
{
    public const string Prefix = "U3DPayCallback_";

    public Action<string>? OnSuccessEvt;
    public Action<string, string>? OnFailEvt;

    /// <summary>The product a charge's success must name; empty for requests that answer other texts (price details).</summary>
    public string expectedProduct = "";

    /// <summary>Real time after which the request no longer counts; infinity for none.</summary>
    public float expiresAt = float.PositiveInfinity;

    /// <summary>Goes once its first valid answer is handled.</summary>
    public bool settlesOnce;

    private bool _settled;

    /// <summary>
    /// A new receiver named by the local time in ticks and the tag. Answers find it by name, so two
    /// requests in one tick take the next free tick.
    /// </summary>
    public static U3DPayCallback Create(string tag)
    {
        var ticks = Time.Now.Ticks;
        while (SceneObject.Find(ReceiverName(ticks, tag)) is not null) ticks++;
        return new SceneObject(ReceiverName(ticks, tag)).AddComponent<U3DPayCallback>();
    }

    private static string ReceiverName(long ticks, string tag) => Prefix + ticks.ToString(CultureInfo.InvariantCulture) + tag;

    [JavaMessage]
    public void OnSuccess(string text)
    {
        Log.Info("Pay OnSuccess");
        if (_settled) return;
        if (expectedProduct.Length > 0 && !string.Equals(text, expectedProduct, StringComparison.Ordinal))
        {
            Log.Warning("Pay OnSuccess for '" + text + "' on the order of '" + expectedProduct + "' ignored");
            return;
        }
        Settle();
        OnSuccessEvt?.Invoke(text);
    }

    [JavaMessage]
    public void OnFail(string text)
    {
        Log.Info("Pay OnFail : " + text);
        if (_settled) return;
        var answer = Json.Deserialize(text) as Dictionary<string, object?>;
        var goodsId = answer.optString("goodsId", "");
        var msg = answer.optString("msg", "");
        Settle();
        OnFailEvt?.Invoke(goodsId, msg);
    }

    protected override void Awake() => DontDestroyOnLoad(SceneObject);

    protected override void Update()
    {
        if (_settled || Time.RealtimeSinceStartup < expiresAt) return;
        Log.Warning("Pay receiver " + SceneObject.Name + " ran out without an answer");
        _settled = true;
        Destroy(SceneObject);
    }

    private void Settle()
    {
        if (!settlesOnce) return;
        _settled = true;
        Destroy(SceneObject);
    }
}
