using System.Collections;
using Engine.Bridge;
using Engine.Core;
using Engine.Routines;

namespace SimulatedAndroid;

/// <summary>The simulated Android side's own clock: it sends its delayed answers as the Java side would.</summary>
internal sealed class SimulatedAndroidSide : Component
{
    public const string ObjectName = "SimulatedAndroid";

    public static SimulatedAndroidSide Running()
    {
        if (EngineObject.FindObjectOfType<SimulatedAndroidSide>(includeInactive: true) is { } side) return side;
        var host = new SceneObject(ObjectName);
        DontDestroyOnLoad(host);
        return host.AddComponent<SimulatedAndroidSide>();
    }

    /// <summary>After <paramref name="seconds"/> of real time, the message built then goes to the named object.</summary>
    public void SendLater(float seconds, string objectName, string method, Func<string> text) =>
        StartRoutine(Send(seconds, objectName, method, text));

    /// <summary>After <paramref name="seconds"/> of real time, runs an action of the Android side's own interface.</summary>
    public void RunLater(float seconds, Action action) => StartRoutine(Run(seconds, action));

    /// <summary>Every <paramref name="seconds"/> of real time, runs the action, for as long as the run lasts.</summary>
    public void RepeatEvery(float seconds, Action action) => StartRoutine(Repeat(seconds, action));

    private static IEnumerator Repeat(float seconds, Action action)
    {
        while (true)
        {
            yield return Wait.RealSeconds(seconds);
            action();
        }
    }

    private static IEnumerator Send(float seconds, string objectName, string method, Func<string> text)
    {
        yield return Wait.RealSeconds(seconds);
        JavaBridge.SendMessage(objectName, method, text());
    }

    private static IEnumerator Run(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }
}
