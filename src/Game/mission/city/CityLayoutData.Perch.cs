using System.Numerics;

public sealed partial record CityLayoutData
{
    /// <summary>
    /// A place the player shoots from, "Perch_&lt;Name&gt;": the player's <c>eye</c> ([x, y, z], about
    /// 1.6 m over a flat roof), the default look as <c>yaw</c> (degrees, 0 north) and <c>pitch</c>
    /// (degrees, positive looks down), the <c>district</c> it is in and whether it is the city's
    /// <c>default</c> perch.
    /// </summary>
    public sealed record Perch
    {
        /// <summary>How high over the roof the eye is.</summary>
        public const float EyeHeight = 1.6f;

        public string Name { get; init; } = "";

        public Vector3 Eye { get; init; }

        public float Yaw { get; init; }

        public float Pitch { get; init; }

        public string District { get; init; } = "";

        public bool Default { get; init; }

        /// <summary>The roof point under the eye, where the player stands.</summary>
        public Vector3 Feet => Eye - new Vector3(0f, EyeHeight, 0f);
    }
}
