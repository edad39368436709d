/*
 * Parses the text sent to handleResult into a code and raises it through onPayResultHandle.
 * UPayment subscribes in its Start through Instance, which is null until Awake has run here.
 */
using System.Globalization;
using Engine;
using Engine.Bridge;
using Engine.Core;
using Framework;

/// <summary>The charge result receiver on "JavaInterface": it turns a result text into the result event.</summary>
public sealed class UJavaInterface : Component
{
    public const string ObjectName = "JavaInterface";

    private static readonly RunSlot<UJavaInterface> _instance = new();

    public static UJavaInterface? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    public event OnPayHandleResult? onPayResultHandle;

    [JavaMessage]
    public void handleResult(string text)
    {
        // Text that is no integer is still raised, as code 0.
        var code = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        Log.Info("handleResult|||||||||||||||| : " + text + "__" + code + "__" + onPayResultHandle?.Method.Name);
        // UPayment ignores both -1 values and takes the charge from its open order.
        onPayResultHandle?.Invoke(code, -1, -1);
    }

    protected override void Awake() => _instance.Value = this;
}
