namespace Menu;

/// <summary>The starter pack offer, the first pack a new player is shown.</summary>
public class GiftStartPackPopup : GiftPackPopup
{
    public override GiftPackKind Kind => GiftPackKind.StartPack;

    protected override bool VideoPays => true;
}
