using Engine.Core;

namespace Mission;

/// <summary>A designer-scripted response: timed steps run whenever a trigger, counter, prop or character performs it.</summary>
public sealed class Action
{
    public List<ActionElement>? Actions = [];

    /// <summary>Schedules every step in list order; steps without a target act on <paramref name="performer"/>.</summary>
    public void PerformAction(SceneObject performer)
    {
        if (Actions is null) return;
        foreach (var element in Actions) element.PerformAction(performer);
    }
}
