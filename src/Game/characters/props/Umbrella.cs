using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// An umbrella held by a kill cam's victim: it fades while the bullet flies in, so the hit shows,
/// stays faint a moment after it, then comes back.
/// </summary>
public class Umbrella : Component
{
    public const string AlphaProperty = "_Alpha";

    // How faint the umbrella gets.
    private const float Faint = 0.1f;

    public Material? mat;
    public float t;

    [ByName]
    public void SetStartTransparent()
    {
        mat = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()?.Material : null;
        t = 0f;
    }

    protected override void Update()
    {
        if (mat is null || LevelController.Instance?.KillCam is not { } killCam) return;
        float alpha;
        if (!killCam._death)
        {
            alpha = MathUtil.Lerp(1f, Faint, killCam.NormalPosition);
        }
        else
        {
            t += Time.DeltaTime;
            alpha = MathUtil.Lerp(Faint, 1f, t - 1f);
        }
        mat.SetFloat(AlphaProperty, alpha);
        // The renderer draws transparency from the colour's alpha.
        mat.Color = mat.Color with { A = alpha };
    }
}
