public partial class AutomatorSequence
{
    /// <summary>One step: a person or a hittable object to aim at, then a wait in seconds.</summary>
    public sealed class SequenceElement
    {
        public Person.Person? _targetPerson;

        public Hitable? _targetHitable;

        public float _waitTime;
    }
}
