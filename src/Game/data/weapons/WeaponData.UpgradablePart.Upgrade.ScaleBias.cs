using System.Text.Json.Serialization;
using Engine.Core;

public partial class WeaponData
{
    public sealed partial class UpgradablePart
    {
        public sealed partial class Upgrade
        {
            /// <summary>How a step changes one parameter: bias + (1 + scale) × value; 0 and 0 leave it alone.</summary>
            public sealed class ScaleBias : ICloneable
            {
                [Serialized, JsonInclude] private float _scale;
                [Serialized, JsonInclude] private float _bias;

                public float Compute(float value) => _bias + (_scale + 1f) * value;

                /// <summary>The same in single precision, truncated toward zero.</summary>
                public int Compute(int value) => (int)(_bias + (_scale + 1f) * value);

                public void SetScale(float scale) => _scale = scale;

                public void SetBias(float bias) => _bias = bias;

                public float GetBias() => _bias;

                public ScaleBias Clone() => new() { _scale = _scale, _bias = _bias };

                object ICloneable.Clone() => Clone();
            }
        }
    }
}
