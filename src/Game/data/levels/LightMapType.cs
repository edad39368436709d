/// <summary>The lighting variant of a mission; level loading turns it into the base scene's suffix.</summary>
public enum LightMapType
{
    Sunny = 0,
    Rainy = 1,
    Dusk = 2,
    Night = 3,
}
