/// <summary>Runs a scripted action when a countdown started by a bus event runs out.</summary>
public partial class TimedAction : TimedCountdowns<TimedAction.TimedActionElement>
{
    public List<TimedActionElement> _timedActions = [];

    protected override List<TimedActionElement> Elements => _timedActions;

    protected override void Awake()
    {
        foreach (var element in _timedActions) element.Performer = SceneObject;
        base.Awake();
    }
}
