using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.SceneData.Farm;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Tests.Farm.Staff;

/// <summary>
/// The whole game past the title, on a save prepared before start (groups bought, plots grown,
/// counters set), with short hands for the staff manager, the barn panel and the workers.
/// </summary>
internal sealed class StaffFarmHost : IDisposable
{
    public StaffFarmHost(Action? prepare = null, DeviceInfo? device = null)
    {
        Host = GameHost.Create(new GameHostConfig { Seed = 3, Device = device });
        Host.With(() =>
        {
            // Past the tutorial, so the farmer's guidance leaves the Farm alone.
            UserData.TutorialIndex = 12;
            prepare?.Invoke();
        });
        Host.StepFrames(2);
        Host.PressPlay();
        Buildings = Host.With(() => FarmBuildings.Of(Host.World)!);
        Manager = Host.Find<StaffManager>()!;
    }

    public GameHost Host { get; }

    public FarmBuildings Buildings { get; }

    public StaffManager Manager { get; }

    public UIBarnManager BarnPanel => Buildings.BarnPanel!;

    public IReadOnlyList<TheStaff> Workers => Manager.StaffList;

    public T With<T>(Func<T> read) => Host.With(read);

    public void With(Action act) => Host.With(act);

    /// <summary>Opens the barn's upgrade panel for the Farm, as the farmer does after waiting in its zone.</summary>
    public void OpenBarnPanel()
    {
        With(() => BarnPanel.Show(SceneType.Farm));
        Host.StepFrames(1);
    }

    /// <summary>
    /// Keeps the truck parked for the rest of the run, so the barn only fills: for the tests of a
    /// full barn, where the truck would otherwise make room every few seconds.
    /// </summary>
    public void ParkTruck() => With(() => Host.Find<CarManager>()!.GameObject.SetActive(false));

    /// <summary>Taps the hire button through the pointer, like a player.</summary>
    public void TapHire() => Host.Tap(BarnPanel.staffButton!.mybutton!);

    public TheField Field(FieldType kind, int index) => FieldsOf(kind).FieldList[index]!;

    public TheFieldGroupStatus FieldsOf(FieldType kind)
    {
        foreach (var group in Manager.TheFieldGroupsList)
        {
            if (group is not null && group.FieldList[0]!.fieldType == kind)
            {
                return group;
            }
        }

        throw new ArgumentException($"No field groups of {kind}.", nameof(kind));
    }

    public TheStaff WorkerOf(FieldType kind) => Workers.Single(w => w.isStartWorking && w.fieldType == kind);

    /// <summary>Runs frames until <paramref name="done"/> holds (read inside the world); false when it never did.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        var frames = (int)(maxSeconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (With(done))
            {
                return true;
            }

            Host.StepFrames(1);
        }

        return With(done);
    }

    /// <summary>Puts a worker at a world point at once, overriding any move its body still has pending.</summary>
    public void Teleport(TheStaff worker, Vector3 at)
    {
        worker.rig?.MovePosition(at);
        worker.Transform.Position = at;
        worker.lastPosition = at;
    }

    public void Dispose() => Host.Dispose();
}
