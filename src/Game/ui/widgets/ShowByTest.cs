using Engine.Core;

/// <summary>Keeps its object visible only while the developer switch for passing levels quickly is on.</summary>
public class ShowByTest : Component
{
    protected override void OnEnable()
    {
        if (!TestController.Instance.IsAlive() || !TestController.Instance.beQuickPassLevel) SceneObject.SetActive(false);
    }
}
