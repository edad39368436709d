using Engine.Core;

/// <summary>Shifts an element sideways by <see cref="offestW"/> on notched phones, once, when it is created.</summary>
public class UIOffestByIphoneX : Component
{
    public float offestW;

    protected override void Awake()
    {
        if (!SDKInit.CheckIphone()) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = p.X + offestW };
    }
}
