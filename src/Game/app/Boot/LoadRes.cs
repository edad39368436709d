using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Maths;

/// <summary>Places a copy of a template from the built-in resources under its object, after a delay.</summary>
public class LoadRes : Component
{
    public float delay;
    public string path = "";
    public Vector3 pos;
    public Vector3 rot;
    public Vector3 scale = Vector3.One;
    public bool isLoad = true;

    public void Show()
    {
        if (string.IsNullOrEmpty(path)) return;
        if (Resources.Load(path) is not SceneObject template) return;
        var copy = Instantiate(template, Transform);
        copy.Transform.LocalPosition = pos;
        copy.Transform.LocalRotation = Rotation.Euler(rot);
        copy.Transform.LocalScale = scale;
    }

    protected override void Awake()
    {
        if (isLoad) Invoke(Show, delay);
    }
}
