using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The markers both sides of the hub carry: a ready upgrade order of the equipped weapon, and the
/// arsenal's sale or blowout, the best discount written on every sale label.
/// </summary>
internal static class HubMarkers
{
    public static void Show(SceneObject? ordersReady, SceneObject? discountMark, SceneObject? blowoutMark, List<Label> discountLabels, string discountText)
    {
        var equipped = App.User?.SelectedWeapon;
        ordersReady?.SetActive(equipped is not null && App.Store is { } store && store.PendingOrders.Any(order =>
            order.IsReady && order.Item is WeaponData.UpgradablePart part && ReferenceEquals(part.weaponData, equipped)));
        var sale = App.Offers?.Sales;
        var discount = sale?.GetBestDiscount() ?? 0f;
        var blowout = sale?.IsOnBlowout ?? false;
        discountMark?.SetActive(discount > 0f && !blowout);
        blowoutMark?.SetActive(blowout);
        var saleText = string.Format(CultureInfo.CurrentCulture, Localization.Get(discountText), discount);
        foreach (var label in discountLabels) label.Text = saleText;
    }
}
