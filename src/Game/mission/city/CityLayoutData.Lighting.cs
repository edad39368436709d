using Engine.Maths;

public sealed partial record CityLayoutData
{
    /// <summary>
    /// One look of the city: the <c>sky</c> colour (also the background), the <c>sun</c>'s colour,
    /// <c>sunIntensity</c>, its height <c>sunPitch</c> and direction <c>sunYaw</c> (degrees), the
    /// <c>ambient</c> light, <c>fog</c> with its colour and start and end distances (<c>fogColor</c>
    /// defaults to the sky), whether the street lamps and lit windows are on (<c>lamps</c>), whether
    /// the stars are out (<c>stars</c>), and whether the open sea calms once a mission starts
    /// (<c>calmSea</c>: the evening lull).
    /// </summary>
    public sealed record Lighting
    {
        public Color Sky { get; init; } = new(0.56f, 0.72f, 0.9f);

        public Color Sun { get; init; } = Color.White;

        public float SunIntensity { get; init; } = 1f;

        public float SunPitch { get; init; } = 50f;

        public float SunYaw { get; init; } = 35f;

        public Color Ambient { get; init; } = new(0.38f, 0.4f, 0.45f);

        public bool Fog { get; init; }

        public Color? FogColor { get; init; }

        public float FogStart { get; init; } = 80f;

        public float FogEnd { get; init; } = 420f;

        public bool Lamps { get; init; }

        public bool Stars { get; init; }

        public bool CalmSea { get; init; }
    }
}
