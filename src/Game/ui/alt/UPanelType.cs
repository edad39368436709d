/// <summary>Where the tools library's panel manager places a panel: under the normal root or the popup root.</summary>
public enum UPanelType
{
    NormalScreen = 0,
    PopupScreen = 1,
}
