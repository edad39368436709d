using Engine.Core;

/// <summary>
/// The in-match kill feed. Its lines, built from localized formats, come with PVP; until then a
/// kill only counts the lines it would add.
/// </summary>
public class PVPKillDownTipControl : Component
{
    public int Lines { get; private set; }

    public void AddKillDownTip(PVPManBase killer, PVPKiller killed, int score) => Lines++;
}
