using Engine.Animation;
using Engine.Core;

/// <summary>
/// The kill cams a sniper rifle's winning shot may play, and the slow motion of a kill shown
/// without the x-ray view. It sits on the application object so every level finds it.
/// </summary>
public class KillCamList : Component
{
    public SceneObject[] camList = [];

    public Curve normalCurve = Curve.Linear(0f, 1f, 1f, 1f);

    /// <summary>Seconds the normal kill's curve lasts.</summary>
    public float normalTime = 1f;

    protected override void Awake()
    {
        if (camList.Length > 0) return;
        camList = KillCamTemplates.All();
        normalCurve = KillCamTemplates.NormalCurve;
        normalTime = KillCamTemplates.NormalTime;
    }
}
