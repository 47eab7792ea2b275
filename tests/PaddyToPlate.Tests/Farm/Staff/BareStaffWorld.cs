using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Tests.Farm.Staff;

/// <summary>
/// A world with a fresh save and nothing else: one worker with a stack anchor, no scene, no game
/// manager (rows are then plain objects), for the stack's own arithmetic.
/// </summary>
internal sealed class BareStaffWorld : IDisposable
{
    private readonly WorldScope scope;

    public BareStaffWorld()
    {
        var clock = new ManualClock();
        var log = new MemoryLog();
        World = new World(clock, new GameRandom(5), log);
        World.AddAmbient(new UserDataState(new MemoryKeyValueStore(), clock, log, new DeviceInfo(540, 960)));
        scope = World.Enter();
        var go = World.CreateObject("Staff", active: false);
        Staff = go.AddComponent<TheStaff>();
        Staff.stackParrent = World.CreateObject("StackAnchor", go).Transform;
        go.SetActive(true);
    }

    public World World { get; }

    public TheStaff Staff { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(InputFrame.Idle(default));
        }
    }

    public void Dispose()
    {
        scope.Dispose();
    }
}
