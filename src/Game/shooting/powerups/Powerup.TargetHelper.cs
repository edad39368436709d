using System.Collections;
using System.Text.Json.Serialization;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Routines;

// Designer fields are filled by the data-asset loader.
#pragma warning disable CS0649

namespace Player;

public partial class Powerup
{
    /// <summary>
    /// Spotter: the targets take a shader that draws them over walls in a global colour, and the
    /// colour's alpha swings with a sine while it runs. The swing is left unclamped, so for part
    /// of each period the alpha is below zero and the targets blink out rather than fade.
    /// </summary>
    public class TargetHelper : PowerupData
    {
        [Serialized, JsonInclude] private string _seeThroughShader = "SeeThrough";
        [Serialized, JsonInclude] private string _seeThroughColorParameter = "_SeeThroughColor";
        [Serialized, JsonInclude] private Color _seeThroughColor = new(1f, 0.3f, 0.2f, 1f);
        [Serialized, JsonInclude] private Utils.Range _seeThroughAlphaRange = new(0.2f, 0.6f);
        [Serialized, JsonInclude] private float _seeThroughFlashSpeed = 6f;

        public string SeeThroughColorParameter => _seeThroughColorParameter;

        public Utils.Range SeeThroughAlphaRange
        {
            get => _seeThroughAlphaRange;
            set => _seeThroughAlphaRange = value;
        }

        public float SeeThroughFlashSpeed
        {
            get => _seeThroughFlashSpeed;
            set => _seeThroughFlashSpeed = value;
        }

        protected override IEnumerator ActionUpdate()
        {
            var t = 0f;
            if (Shader.Find(_seeThroughShader) is { } shader && LevelController.Instance is { } level)
                foreach (var target in level.TargetList)
                    if (target.IsAlive()) MeshRenderer.SetShaderInChildren(target, shader);
            Shader.SetGlobalColor(_seeThroughColorParameter, _seeThroughColor);

            while (Executing)
            {
                yield return Wait.EndOfFrame;
                if (!Executing) break;
                var (min, max) = (_seeThroughAlphaRange.Min, _seeThroughAlphaRange.Max);
                Shader.SetGlobalColor(_seeThroughColorParameter, _seeThroughColor with { A = min + MathF.Sin(t) * (max - min) });
                t += Time.DeltaTime * _seeThroughFlashSpeed;
            }
            // A clear colour hides the see-through drawing; the shader stays on the targets.
            Shader.SetGlobalColor(_seeThroughColorParameter, Color.Clear);
        }
    }
}
