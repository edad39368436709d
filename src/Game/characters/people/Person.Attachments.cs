using Engine.Core;

namespace Person;

public partial class Person
{
    /// <summary>The character's own attachment templates, one per socket; an empty one leaves the socket to the region.</summary>
    public sealed class Attachments
    {
        public SceneObject? AttachToHead;
        public SceneObject? AttachToBody;
        public SceneObject? AttachToLeftHand;
        public SceneObject? AttachToRightHand;
        public SceneObject? AttachToBelly;
    }
}
