using System.Collections;
using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Routines;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

namespace Player;

public partial class Powerup
{
    /// <summary>
    /// Precision: every hit kills, the hit zones grow, drop and wind stop, and markers sit on the
    /// heads the shot would pass through. Only the markers go when it stops; the level keeps the
    /// rest until it ends.
    /// </summary>
    public class PowerBullet : PowerupData
    {
        [Serialized, JsonInclude] private float _headColliderScale = 1f;
        [Serialized, JsonInclude] private float _bodyColliderScale = 1f;
        [Serialized, JsonInclude] private ResourceRef<SceneObject> _marker;
        [Serialized, JsonInclude] private int _maxMarkerCount = 3;
        private readonly List<SceneObject> _markers = [];

        public float HeadColliderScale => _headColliderScale;

        public float BodyColliderScale => _bodyColliderScale;

        public int MaxMarkerCount => _maxMarkerCount;

        /// <summary>The markers made for the running activation, shown or not.</summary>
        public IReadOnlyList<SceneObject> Markers => _markers;

        protected override IEnumerator ActionUpdate()
        {
            if (LevelController.Instance is not { } level) yield break;
            var shooter = level.Player;
            level.ScalePersonBodyColliders = _bodyColliderScale;
            level.ScalePersonHeadColliders = _headColliderScale;
            level.UseBallistics = false;
            level.DisableWind = true;
            level.HitKillEnabled = true;
            var sight = shooter?.SightControl;
            if (sight is not null) sight.ShowHelper = true;
            if (shooter is not null && level.PlayerWeapon?.WeaponCategory != WeaponData.Category.Shotgun)
            {
                shooter.PrioritizeTargets = true;
                shooter.NormalizeHitPoints = true;
            }
            _markers.Clear();
            RefillMarkers();
            sight?.UpdateSight();

            while (Executing)
            {
                yield return Wait.EndOfFrame;
                if (!Executing) break;
                PlaceMarkers(shooter?.Weapon is not null ? shooter.ShootTest() : []);
            }
            HideMarkers();
        }

        private void PlaceMarkers(Weapon.HitInfo[] hits)
        {
            RefillMarkers();
            HideMarkers();
            var count = Math.Min(hits.Length, _maxMarkerCount);
            for (var i = 0; i < count; i++)
            {
                var hit = hits[i];
                var zone = hit.person is { } person ? person.HeadHitCollider : hit.hitable is not null ? hit.collider : null;
                if (zone is null) continue;
                var marker = _markers[i];
                marker.SetActive(true);
                marker.Transform.SetParent(zone.Transform, false);
                marker.Transform.LocalPosition = Vector3.Zero;
                marker.Transform.LocalRotation = Quaternion.Identity;
                marker.Transform.LocalScale = Vector3.One;
                if (zone is SphereCollider sphere) marker.Transform.LocalScale *= 2f * sphere.Radius;
            }
        }

        // A marker goes with the body it sat on; the missing ones are made again.
        private void RefillMarkers()
        {
            _markers.RemoveAll(marker => !marker.IsAlive());
            if (_marker.Load() is not { } template) return;
            while (_markers.Count < _maxMarkerCount)
            {
                var marker = EngineObject.Instantiate(template);
                marker.SetActive(false);
                _markers.Add(marker);
            }
        }

        private void HideMarkers()
        {
            foreach (var marker in _markers)
                if (marker.IsAlive()) marker.SetActive(false);
        }
    }
}
