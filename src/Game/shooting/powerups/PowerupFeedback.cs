using Engine.Core;

/// <summary>Shows, beside the powerup buttons, the look of the powerup just used and hides the others'.</summary>
public partial class PowerupFeedback : Component
{
    [Serialized] private FeedbackGroup[] _feedbacks = [];

    public FeedbackGroup[] Feedbacks
    {
        get => _feedbacks;
        set => _feedbacks = value;
    }

    public void ShowFeedback(Player.Powerup.PowerupData? powerup)
    {
        foreach (var group in _feedbacks)
            if (group.Feedback.IsAlive()) group.Feedback.SetActive(powerup is not null && group.PowerupData == powerup);
    }
}
