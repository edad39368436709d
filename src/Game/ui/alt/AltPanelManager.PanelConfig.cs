using Engine.Core;

public partial class AltPanelManager
{
    /// <summary>How panels of one kind are shown: full panels through a window manager, all of them under a root.</summary>
    public sealed class PanelConfig
    {
        public Menu.WindowManager? windowManager;
        public Transform? rootTF;
        public PanelEnum panelEnum;
        public int layerBase;
        public int layerInterval;
    }
}
