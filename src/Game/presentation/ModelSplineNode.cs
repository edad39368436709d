using Engine;
using Engine.Core;

/// <summary>One control node of a <see cref="ModelSpline"/>, a child of the spline's object.</summary>
public class ModelSplineNode : Component
{
    [Serialized] private ModelSpline? _path;

    public ModelSpline? PathManager
    {
        get => _path;
        set => _path = value;
    }

    protected override void Awake()
    {
        // Only the layout it stands for matters once the game runs.
        if (!Application.IsEditor) Destroy(this);
    }

    protected override void Update()
    {
        // A node left behind by a removed spline has nothing to shape.
        if (!_path.IsAlive()) Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (Application.IsEditor && _path.IsAlive()) _path!.Forget(this);
    }
}
