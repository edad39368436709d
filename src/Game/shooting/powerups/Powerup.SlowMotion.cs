using System.Collections;
using System.Text.Json.Serialization;
using Engine;
using Engine.Core;
using Engine.Routines;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

namespace Player;

public partial class Powerup
{
    /// <summary>
    /// Slow motion: while the player looks through the scope the game eases down to a slower
    /// time scale, and runs at full speed again the moment they look up. The view keeps turning
    /// at real speed.
    /// </summary>
    public class SlowMotion : PowerupData
    {
        // A long hitch must not jump the ease; the step is capped as the other real-time effects are.
        private const float MaxRealStep = 0.02f;

        [Serialized, JsonInclude] private float _timeScaleMultiplier = 0.3f;
        [Serialized, JsonInclude] private float _transitionSpeed = 5f;

        public float TimeScaleMultiplier => _timeScaleMultiplier;

        public float TransitionSpeed => _transitionSpeed;

        protected override IEnumerator ActionUpdate()
        {
            var camera = LevelController.Instance?.Player?.CameraMovement;
            if (camera is not null) camera.IgnoreTimeScale = true;
            var lastRealTime = Time.RealtimeSinceStartup;

            while (Executing)
            {
                yield return Wait.EndOfFrame;
                if (!Executing) break;
                if (camera is { IsAiming: true })
                {
                    var now = Time.RealtimeSinceStartup;
                    var realStep = Math.Clamp(now - lastRealTime, 0f, MaxRealStep);
                    lastRealTime = now;
                    var current = GameTime.TimeScale;
                    GameTime.TimeScale = current + (_timeScaleMultiplier - current) * Math.Clamp(realStep * _transitionSpeed, 0f, 1f);
                }
                else
                {
                    GameTime.TimeScale = 1f;
                }
            }
        }
    }
}
