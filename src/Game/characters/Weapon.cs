using Engine.Core;

namespace Person;

/// <summary>
/// The gun a character holds. For now it only flashes its muzzle when the model's shooting clip
/// says so; aiming and firing at the player come with the guards.
/// </summary>
public class Weapon : Component
{
    public SceneObject? _shootFx;

    public void ShowShootingFx() => _shootFx?.SetActive(true);

    public void StopShootingFx() => _shootFx?.SetActive(false);
}
