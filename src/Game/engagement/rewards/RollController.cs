using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

/// <summary>
/// One reel of the win-screen slot machine. Its children are the symbol images, top to bottom;
/// the window shows three of them and the middle one (child 2) is the landed symbol. A spin
/// scrolls them down with an even speed-up and slow-down; an image that leaves the window goes
/// back to the top with a new symbol, and the one that will come to rest in the middle gets the
/// landing symbol. The lottery panel sets the motion up and starts it.
/// </summary>
public class RollController : Component
{
    /// <summary>Reel symbols: 0 coins, 1 diamonds, 2 to 7 weapons.</summary>
    public const int SymbolCount = 8;

    // The images scroll on real time: the lottery must turn even while the game stands still.
#pragma warning disable IDE1006 // the panel drives the reel through these names
    public bool isStopUpdatePos = true;
    public int rollState;
    public int randomType;
    public float imageHeight = 110f;
    public int imageCount = 40;
    public float speedUpTime = 1f;
    public float maxSpeed = 500f;
    public float totalDistance;
    public float curTime;
    public float acceleration;
    public float startSpeed;
    public float holdTime;
    public float value;
    public int curImageCount;
    public GameScreen.LotteryPanel? lottery;
#pragma warning restore IDE1006

    /// <summary>The symbol resting in the middle of the window.</summary>
    public int LandedSymbol => Transform.ChildCount > 2 && Transform.GetChild(2).SceneObject.GetComponent<SpriteWidget>() is { SpriteName: { } name }
        && int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var symbol) ? symbol : -1;

    protected override void Update()
    {
        if (isStopUpdatePos) return;
        curTime += Time.UnscaledDeltaTime;
        var travelled = DistanceAt(curTime);
        value = travelled;
        Place(travelled);
        rollState = curTime < speedUpTime ? 0 : curTime < speedUpTime + holdTime ? 1 : curTime < 2f * speedUpTime + holdTime ? 2 : 3;
        if (rollState == 3) isStopUpdatePos = true;
    }

    // Distance along the speed profile: speed up, hold at full speed, the mirrored slow-down.
    private float DistanceAt(float t)
    {
        var rampDistance = 0.5f * acceleration * speedUpTime * speedUpTime;
        if (t <= speedUpTime) return 0.5f * acceleration * t * t;
        if (t <= speedUpTime + holdTime) return rampDistance + maxSpeed * (t - speedUpTime);
        var left = MathF.Max(0f, 2f * speedUpTime + holdTime - t);
        return totalDistance - 0.5f * acceleration * left * left;
    }

    // Placed from the distance travelled, not stepped, so no rounding builds up over a long spin:
    // every full image of travel sends the lowest image back to the top.
    private void Place(float travelled)
    {
        var count = Transform.ChildCount;
        if (count == 0 || imageHeight <= 0f) return;
        var due = (int)((travelled + imageHeight * 0.001f) / imageHeight);
        while (imageCount - 4 - curImageCount < due)
        {
            var last = Transform.GetChild(count - 1);
            last.SetAsFirstSibling();
            curImageCount--;
            var symbol = curImageCount == 1 ? (lottery is { type: >= 0 } panel ? panel.type : randomType) : Rand.Range(0, SymbolCount);
            if (last.SceneObject.GetComponent<SpriteWidget>() is { } sprite) sprite.SpriteName = symbol.ToString(CultureInfo.InvariantCulture);
        }
        var offset = travelled - due * imageHeight;
        for (var i = 0; i < count; i++)
        {
            var image = Transform.GetChild(i);
            image.LocalPosition = new Vector3(image.LocalPosition.X, (2 - i) * imageHeight - offset, image.LocalPosition.Z);
        }
    }
}
