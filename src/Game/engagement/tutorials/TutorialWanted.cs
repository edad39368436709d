using System.Collections;
using Engine.Core;
using Engine.Routines;

/// <summary>
/// Points out a Wanted target that turned up in the level: first where its photo is, then what
/// taking it down is worth, a few seconds each. The pair shows again after every pause while
/// the target lives; a shot closes it. A level where the target did not turn up teaches nothing.
/// </summary>
public class TutorialWanted : Tutorial
{
    // Scaled seconds each of the two messages stays up.
    private const float MessageSeconds = 3f;

    private Wanted.WantedPerson? _wanted;
    private Routine? _messages;

    protected override bool StartsTheGuide => false;

    private bool WantedAround => _wanted.IsAlive() && _wanted.SceneObject.ActiveInHierarchy && _wanted.IsAlive;

    protected override IEnumerator Steps()
    {
        _wanted = EngineObject.FindObjectOfType<Wanted.WantedPerson>();
        if (!WantedAround) yield break;
        _messages = StartRoutine(ShowPair());
        yield return Wait.Until(() => !WantedAround);
    }

    protected override void OnFired() => Quiet();

    protected override void OnResumed()
    {
        Quiet();
        if (WantedAround) _messages = StartRoutine(ShowPair());
    }

    private void Quiet()
    {
        StopRoutine(_messages);
        _messages = null;
        CloseMessages();
    }

    private IEnumerator ShowPair()
    {
        Show(m => m.ShowWantedPhotoTutorial());
        yield return Wait.Seconds(MessageSeconds);
        Show(m => m.ShowWantedTutorial());
        yield return Wait.Seconds(MessageSeconds);
        CloseMessages();
        _messages = null;
    }
}
