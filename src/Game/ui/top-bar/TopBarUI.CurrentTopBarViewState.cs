public partial class TopBarUI
{
    public enum CurrentTopBarViewState
    {
        /// <summary>The normal energy row.</summary>
        Default = 0,

        /// <summary>The PVP energy bar instead of the normal energy row.</summary>
        Tournament = 1,
    }
}
