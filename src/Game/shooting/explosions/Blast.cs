using System.Numerics;
using Engine;
using Engine.Core;

namespace Player;

/// <summary>A burst: the flash is gone in a moment, the smoke swells and lifts, then it all clears.</summary>
public class Blast : Component
{
    private const float FlashSeconds = 0.15f;
    private const float Lifetime = 1.6f;

    private float _age;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age >= Lifetime)
        {
            Destroy(SceneObject);
            return;
        }
        var swell = 1f + _age * 1.5f;
        foreach (var part in Transform.Children)
        {
            if (part.SceneObject.Name == "Flash") part.SceneObject.SetActive(_age < FlashSeconds);
            else part.LocalScale = new Vector3(swell * 1.8f);
        }
        Transform.Position += new Vector3(0f, Time.DeltaTime * 0.8f, 0f);
    }
}
