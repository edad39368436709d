/*
 * Shows delayed appearance on three icons that differ only in position and waiting time. Each icon
 * is put to sleep, given its badge and its DelayShow settings, and woken last, so the component
 * already knows its target and its delay when it becomes active.
 */
using System.Globalization;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Samples.Gallery;

/// <summary>Three mail icons whose "new" badges come back after 0.5, 1.5 and 30 seconds: by the gallery's second second the last is still away.</summary>
internal static class DelayBadgeSection
{
    public static readonly Color Badge = new(0.9f, 0.22f, 0.25f);

    public static void Build(GalleryKit kit, Transform card)
    {
        Envelope(kit, card, -120f, 0.5f);
        Envelope(kit, card, 0f, 1.5f);
        Envelope(kit, card, 120f, 30f);
    }

    private static void Envelope(GalleryKit kit, Transform card, float x, float delay)
    {
        var icon = kit.Sprite($"Mail {delay}", card, "panel", x, 10f, 90f, 70f, new Color(0.85f, 0.88f, 0.95f), SpriteType.Sliced);
        // Must come before AddComponent below: on an active object the component could start
        // before obj and DelayTime are set.
        icon.SceneObject.SetActive(false);
        var badge = kit.Sprite("Badge", icon.Transform, "circle", 40f, 32f, 34f, 34f, Badge);
        GalleryKit.Label("Mark", badge.Transform, "[b]![/b]", 0f, 1f, 20f, TextAlignment.Center);
        var show = icon.SceneObject.AddComponent<DelayShow>();
        (show.obj, show.DelayTime) = (badge.SceneObject, delay);
        icon.SceneObject.SetActive(true);
        GalleryKit.Label("Delay", card, delay.ToString("0.#", CultureInfo.InvariantCulture) + " s", x, -56f, 18f, TextAlignment.Center).Color = GalleryKit.Dim;
    }
}
