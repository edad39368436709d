using Engine.Core;

public partial class EventManager
{
    /// <summary>
    /// One thing that happened, or, stored in a level component, a template of the events that
    /// component waits for (see <see cref="VerifyTo"/>).
    /// </summary>
    public sealed class Event
    {
        public EventType eventType;

        /// <summary>Who threw it; in a template, the one thrower wanted (none: any).</summary>
        public SceneObject? sender;

        /// <summary>Free arguments; in a template, the arguments a thrown event must start with.</summary>
        public string[]? parameters;

        public Event()
        {
        }

        public Event(EventType type, SceneObject? sender = null, params string[]? parameters)
        {
            eventType = type;
            this.sender = sender;
            this.parameters = parameters;
        }

        /// <summary>Whether this record, as a template, accepts the thrown event <paramref name="other"/>.</summary>
        public bool VerifyTo(Event other)
        {
            if (eventType != other.eventType) return false;
            // A destroyed sender no longer narrows the template.
            if (sender.IsAlive() && !ReferenceEquals(sender, other.sender)) return false;
            if (parameters is null) return true;
            var given = other.parameters ?? [];
            if (given.Length < parameters.Length) return false;
            for (var i = 0; i < parameters.Length; i++)
                if (!string.Equals(parameters[i], given[i], StringComparison.Ordinal)) return false;
            return true;
        }
    }
}
