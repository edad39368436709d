/*
 * Opens the gift code exchange panel from the title screen.
 */
using Engine.Core;

namespace Menu;

public partial class Home
{
    [ByName]
    public void OnClickToGiftCode() => ExchangeCDKeyPanel.Open();
}
