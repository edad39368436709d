/// <summary>
/// The card strip as the special-operations presentation drives it: focusing, filtering and fading
/// cards by region index (city) and index in that region's special list.
/// </summary>
public interface ISpecOpsStrip
{
    float MoveSpeedMultiplier { get; set; }

    bool IsMoving { get; }

    /// <summary>How many regions the strip shows, one per region of the player's list.</summary>
    int Cities { get; }

    /// <summary>Scrolls towards the card; none when the strip holds no card at all.</summary>
    ISpecOpsCard? MoveTo(int city, int card);

    /// <summary>As <see cref="MoveTo"/>, and the strip is there at once.</summary>
    ISpecOpsCard? SetPosition(int city, int card);

    void FilterCity(int city);

    void FadeOtherCards(int city, int card);

    void Finished();
}
