using Engine.Core;

public partial class PowerupFeedback
{
    /// <summary>The look shown for one powerup.</summary>
    public sealed class FeedbackGroup
    {
        public SceneObject? Feedback { get; set; }

        public Player.Powerup.PowerupData? PowerupData { get; set; }
    }
}
