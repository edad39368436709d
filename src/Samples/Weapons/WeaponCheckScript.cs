using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Maths;
using Player;

namespace Samples.Weapons;

/// <summary>Shows the bench's weapons once they have hidden themselves on their first frame, and fires or reloads them on a key.</summary>
public sealed class WeaponCheckScript : Component
{
    private WeaponCrossbow? _crossbow;
    private WeaponAreaDamage? _launcher;
    private int _frames;

    public void Connect(WeaponCrossbow crossbow, WeaponAreaDamage launcher) => (_crossbow, _launcher) = (crossbow, launcher);

    protected override void Update()
    {
        if (_crossbow is null || _launcher is null) return;
        // A level shows its weapon when the mission starts; the bench does so on its third frame.
        if (++_frames == 3)
        {
            _crossbow.SceneObject.SetActive(true);
            _launcher.SceneObject.SetActive(true);
        }
        if (Input.GetKeyDown(KeyCode.Space))
        {
            _crossbow.FireFeedback();
            _launcher.FireFeedback();
            var muzzle = _launcher.Muzzle ?? _launcher.Transform;
            _launcher.CustomShoot(new Ray(muzzle.Position, muzzle.Forward));
        }
        if (Input.GetKeyDown(KeyCode.R))
        {
            _crossbow.ReloadFinished();
            _launcher.ReloadFinished();
        }
    }
}
