namespace Mission;

public sealed partial class ActionElement
{
    /// <summary>What a step does. Level data stores the numbers.</summary>
    public enum ActionType
    {
        ThrowEvent = 0,
        SendMessage = 1,
        CallMethod = 2,
        Activate = 3,
        Deactivate = 4,
        AnimatorParam = 5,
        Reparent = 6,
        ActivateComponent = 7,
        DeactivateComponent = 8,
    }
}
