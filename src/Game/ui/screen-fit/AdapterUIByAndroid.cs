/// <summary>Places an element for extra-wide screens (twice as wide as high or more).</summary>
public class AdapterUIByAndroid : DeviceShapeAdapter
{
    protected override float WaitSeconds => 0f;

    protected override bool Matches() => SDKInit.CheckSpecialScreen();
}
