using Engine.Core;

public partial class TimedAction
{
    public sealed class TimedActionElement : TimedCountdown
    {
        public Mission.Action _action = new();

        /// <summary>The object the action runs for: the component's own.</summary>
        public SceneObject? Performer { get; set; }

        protected override void TimeUp()
        {
            if (Performer is not null) _action.PerformAction(Performer);
        }
    }
}
