using System.Globalization;
using Engine.Bridge;
using Engine.Core;

/// <summary>The share answer's receiver: the answer 1 is a share made, anything else none; it always goes after answering.</summary>
public sealed class OnShareResult : Component
{
    public Action<bool>? callback;

    public static OnShareResult createCallback(string name, Action<bool>? callback)
    {
        var receiver = new SceneObject(name).AddComponent<OnShareResult>();
        receiver.callback = callback;
        return receiver;
    }

    [JavaMessage]
    public void OnResult(string text)
    {
        var value = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        try
        {
            callback?.Invoke(value == 1);
        }
        finally
        {
            Destroy(SceneObject);
        }
    }

    protected override void Awake() => DontDestroyOnLoad(SceneObject);
}
