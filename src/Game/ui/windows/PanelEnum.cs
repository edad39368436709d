/// <summary>The layer kind of a window: a full panel, a popup over it, or a panel on the top layer.</summary>
public enum PanelEnum
{
    Base = 0,
    Pop = 1,
    Top = 2,
}
