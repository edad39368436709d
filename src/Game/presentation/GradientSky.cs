using Engine.Maths;
using Engine.Rendering;

/// <summary>The gradient sky the level cameras draw behind the city.</summary>
public static class GradientSky
{
    public const string TopColor = "_TopColor";
    public const string HorizonColor = "_HorizonColor";
    public const string BottomColor = "_BottomColor";

    /// <summary>A sky that meets the haze at the horizon and deepens overhead.</summary>
    public static Material For(Color horizon, Color overhead, Color below)
    {
        var sky = new Material(Shader.SkyboxGradient) { Name = "Sky" };
        sky.SetColor(TopColor, overhead);
        sky.SetColor(HorizonColor, horizon);
        sky.SetColor(BottomColor, below);
        return sky;
    }

    /// <summary>The sky of a light whose haze is <paramref name="horizon"/>: a deeper, bluer tone of it overhead.</summary>
    public static Material Over(Color horizon) =>
        For(horizon, new Color(horizon.R * 0.62f, horizon.G * 0.74f, MathF.Min(1f, horizon.B * 0.98f + 0.04f), 1f), horizon);
}
