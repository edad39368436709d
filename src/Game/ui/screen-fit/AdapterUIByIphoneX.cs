/// <summary>Places an element for notched phones, after <see cref="duration"/> seconds of game time.</summary>
public class AdapterUIByIphoneX : DeviceShapeAdapter
{
    public float duration = 0.1f;

    protected override float WaitSeconds => duration;

    protected override bool Matches() => SDKInit.CheckIphone();
}
