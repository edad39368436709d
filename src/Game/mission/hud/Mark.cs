using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A mark over a character: it follows the character on screen, hides its visible part while the
/// character is behind the camera, and goes once the character starts dying.
/// </summary>
public class Mark : Component
{
    public Component? _person;
    public Transform? tar;
    public Camera? camera;
    public Transform? tf;
    public Transform? child;

    /// <summary>
    /// Whether a followed figure that is not a person has started dying (a person answers for
    /// itself); a figure that is gone counts as dying.
    /// </summary>
    public Func<bool>? PersonDying { get; set; }

    protected override void OnEnable()
    {
        tf = Transform;
        child = Transform.ChildCount > 0 ? Transform.GetChild(Transform.ChildCount - 1) : null;
    }

    protected override void Update()
    {
        if (!tf.IsAlive() || _person is null || !camera.IsAlive() || !tar.IsAlive()) return;
        var dying = _person is Person.Person person ? person.Dying : PersonDying?.Invoke() == true;
        if ((!_person.IsAlive() || dying) && SceneObject.ActiveSelf)
        {
            MarkPanel.Instance?.HideMark(this);
            return;
        }
        var depth = Camera.Main?.WorldToScreenPoint(tar.Position).Z ?? 0f;
        if (depth < 0f && child.IsAlive() && child.SceneObject.ActiveSelf)
        {
            child.SceneObject.SetActive(false);
            return;
        }
        if (depth >= 0f && child.IsAlive() && !child.SceneObject.ActiveSelf) child.SceneObject.SetActive(true);
        tf.Position = MarkPanel.PanelPoint(tar.Position, camera);
    }
}
