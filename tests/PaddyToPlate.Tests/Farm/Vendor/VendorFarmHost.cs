using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Farm.Vendor;

/// <summary>
/// The whole game past the title on a save prepared before start, with the truck, the vendor and
/// its pop-up at hand, and a probe farmer the vendor answers to (placed at will).
/// </summary>
internal sealed class VendorFarmHost : IDisposable
{
    public VendorFarmHost(Action? prepare = null, bool probe = true)
    {
        Host = GameHost.CreateFresh(seed: 5);
        Host.With(() =>
        {
            UserData.TutorialIndex = 12;
            prepare?.Invoke();
        });
        Host.StepFrames(2);
        Host.PressPlay();
        Vendor = Host.Find<VendorManager>()!;
        Truck = Host.Find<CarManager>()!;
        Popup = Host.Find<VendorPopup>()!;
        if (probe)
        {
            Farmer = Host.With(() => Host.World.CreateObject("ProbeFarmer").AddComponent<ProbeFarmer>());
            Farmer.Transform.Position = new Vector3(-120f, 0f, -105f);
            Vendor.player = Farmer;
            Vendor.playerTransform = Farmer.Transform;
        }
    }

    public GameHost Host { get; }

    public VendorManager Vendor { get; }

    public CarManager Truck { get; }

    public VendorPopup Popup { get; }

    public ProbeFarmer? Farmer { get; }

    public bool VendorPresent => Vendor.content!.ActiveSelf;

    public bool PopupShown => Popup.GameObject.ActiveInHierarchy;

    public Vector3 Zone => Vendor.vendorPoint!.Transform.Position;

    public T With<T>(Func<T> read) => Host.With(read);

    public void With(Action act) => Host.With(act);

    /// <summary>Puts the probe farmer <paramref name="distance"/> units east of the zone's centre.</summary>
    public void StandAt(float distance) => Farmer!.Transform.Position = Zone + new Vector3(distance, 0f, 0f);

    public void Tap(Button button) => Host.Tap(button);

    /// <summary>Runs frames until <paramref name="done"/> holds (read inside the world); false when it never did.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        for (var i = 0; i < (int)(maxSeconds * 60); i++)
        {
            if (With(done))
            {
                return true;
            }

            Host.StepFrames(1);
        }

        return With(done);
    }

    public void Dispose() => Host.Dispose();
}
