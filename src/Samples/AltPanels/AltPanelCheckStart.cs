using Engine;
using Engine.Core;

namespace Samples.AltPanels;

/// <summary>Opens the home panel by name as the stage's first frame runs, and says when.</summary>
internal sealed class AltPanelCheckStart : Component
{
    protected override void Start()
    {
        GetComponent<AltPanelManager>()!.OpenPanel("Home", PanelEnum.Base, false);
        Log.Info($"alternative panels ready at frame {Time.FrameCount}");
    }
}
