namespace Menu;

/// <summary>The mid-game pack offer, shown once the starter pack is owned.</summary>
public class GiftMidGamePackPopup : GiftPackPopup
{
    public override GiftPackKind Kind => GiftPackKind.MidGamePack;

    protected override bool VideoPays => true;
}
