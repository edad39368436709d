using Framework;

/// <summary>The weapon offers' pacing counter, as the level start keeps it; the offers that read it come with them.</summary>
public partial class PushControl
{
    private static readonly RunSlot<PushControl> _instance = new();

    public static PushControl Instance => _instance.Value ??= new PushControl();

    /// <summary>Levels started since the last fail offer; −1 while no offer has been shown.</summary>
    public int WeaponOfferByLoseLastTime { get; set; } = -1;
}
