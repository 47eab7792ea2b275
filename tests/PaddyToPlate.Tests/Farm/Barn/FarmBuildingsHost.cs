using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData.Farm;

namespace PaddyToPlate.Tests.Farm;

/// <summary>
/// The whole game scene past the title, with the barn, the factories and their panels, and a
/// probe farmer that the factories and the factory panel answer to.
/// </summary>
internal sealed class FarmBuildingsHost : IDisposable
{
    public FarmBuildingsHost(Action? prepare = null)
    {
        Host = GameHost.CreateFresh();
        if (prepare is not null)
        {
            Host.With(prepare);
        }

        Host.StepFrames(2);
        Host.PressPlay();
        Buildings = Host.With(() => FarmBuildings.Of(Host.World)!);
        Farmer = Host.With(() => Host.World.CreateObject("ProbeFarmer").AddComponent<ProbeFarmer>());
        Farmer.Transform.Position = new Vector3(-120f, 0f, -105f);
        foreach (var factory in new NhaMayBase[] { Buildings.NhaMayGao, Buildings.NhaMayNuocTuong })
        {
            factory.player = Farmer;
            factory.playerTransform = Farmer.Transform;
        }

        FactoryPanel.player = Farmer;
        BarnPanel.farmStaffManager = FarmStaff;
        BarnPanel.seaStaffManager = SeaStaff;
        Host.StepFrames(1);
    }

    public GameHost Host { get; }

    public FarmBuildings Buildings { get; }

    public ProbeFarmer Farmer { get; }

    public StubStaffCounter FarmStaff { get; } = new() { FreeGroups = 10 };

    public StubStaffCounter SeaStaff { get; } = new() { FreeGroups = 10 };

    public UIBarnManager BarnPanel => Buildings.BarnPanel!;

    public UIFactoryManager FactoryPanel => Buildings.FactoryPanel!;

    public T With<T>(Func<T> read) => Host.With(read);

    public void With(Action act) => Host.With(act);

    /// <summary>Opens the barn panel for an area, as the area's farmer does.</summary>
    public void ShowBarnPanel(GameManager.SceneType area = GameManager.SceneType.Farm)
    {
        With(() => BarnPanel.Show(area));
        Host.StepFrames(1);
    }

    /// <summary>Taps a panel button through the pointer, like a player.</summary>
    public void Tap(UpgradeButton button) => Host.Tap(button.mybutton!);

    public void Dispose() => Host.Dispose();
}
