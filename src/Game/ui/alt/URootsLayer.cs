using Engine.Core;

/// <summary>The sorting base of the panels under a root of the tools library's panel manager.</summary>
public class URootsLayer : Component
{
    public int rootsLayer;
}
