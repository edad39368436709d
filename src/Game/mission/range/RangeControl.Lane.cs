using System.Numerics;

public partial class RangeControl
{
    /// <summary>A row across the range at a distance ahead of the player's view point, where targets rise.</summary>
    public sealed class Lane
    {
        /// <summary>The lane's width.</summary>
        public float Amplitude;

        public float Distance;
        public float Height;

        public Vector3 Min => new(-Amplitude / 2f, Height, Distance);

        public Vector3 Max => new(Amplitude / 2f, Height, Distance);

        public Vector3 Center => new(0f, Height, Distance);
    }
}
