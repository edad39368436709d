/// <summary>The fade that moves the overlay's alpha between <see cref="from"/> and <see cref="to"/>.</summary>
public class PradixCameraFadeAlpha : PradixCameraFadeAction
{
    public float to = 1f;
    public float from;

    public override void OnFade()
    {
        from = 0f;
        to = 1f;
    }

    public override void OnUpdate(float value) => alpha = from + (to - from) * value;
}
