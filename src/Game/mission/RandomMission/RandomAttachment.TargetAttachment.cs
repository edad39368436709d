using Engine.Core;
using Engine.Maths;

namespace RandomMission;

public partial class RandomAttachment
{
    /// <summary>An accessory, where it goes on a person, and the colours it may come in.</summary>
    public sealed class TargetAttachment
    {
        public enum Location
        {
            Head = 0,
            Body = 1,
            LeftHand = 2,
            RightHand = 3,
            Belly = 4,
        }

        public SceneObject? AttachmentPrefab { get; set; }

        public Location AttachmentLocation { get; set; }

        public List<RandomColor> Colors { get; set; } = [];

        /// <summary>The colour drawn for this mission.</summary>
        public Color SelectedColor { get; set; } = Color.White;
    }

    /// <summary>One colour an accessory may come in.</summary>
    public readonly record struct RandomColor(Color Color);
}
