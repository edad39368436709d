/// <summary>Places an element for tablet-like screens.</summary>
public class AdapterUIByPad : DeviceShapeAdapter
{
    protected override float WaitSeconds => 0f;

    protected override bool Matches() => SDKInit.CheckPad();
}
