public partial class PersonTarget
{
    /// <summary>A level event that raises the target's awareness, with the cause the HUD shows.</summary>
    public sealed class AwerenessTrigger
    {
        public EventManager.Event TriggerEvent = new();

        public HUDWarnings.WarningType WarningType;
    }
}
