using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Shooting;

/// <summary>A quick replay of a shot ten units long, stepped until the bullet has arrived.</summary>
internal static class KillCamFlight
{
    public static void FlyToArrival(this KillCam killCam, TestHost host)
    {
        (killCam._bulletSpeed, killCam._bulletAcceleration) = (20f, 1000f);
        var from = new SceneObject("Muzzle").Transform;
        var to = new SceneObject("Victim").Transform;
        to.Position = new Vector3(0f, 0f, 10f);
        killCam.Show(from, to, Vector3.Zero);
        host.RunUntil(() => !killCam.Running);
    }
}
