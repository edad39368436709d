using Engine.Rendering;

public sealed partial class App
{
    /// <summary>A player head picture in its normal and big forms.</summary>
    public sealed class HeadIconConfig
    {
        public Texture? _headNomalPic;
        public Texture? _headBigPic;
    }
}
