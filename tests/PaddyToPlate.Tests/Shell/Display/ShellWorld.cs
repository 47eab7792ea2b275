using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Tests.Shell;

/// <summary>
/// A bare world with a fresh save on a chosen device, entered for the length of a test so scene
/// objects can be built and game code called directly.
/// </summary>
internal sealed class ShellWorld : IDisposable
{
    private readonly WorldScope scope;

    public ShellWorld(int width = 640, int height = 960, string model = "Desktop", string language = "en")
    {
        var clock = new ManualClock();
        Log = new MemoryLog();
        World = new World(clock, new GameRandom(1), Log) { ScreenWidth = width, ScreenHeight = height };
        Device = new DeviceInfo(width, height, model, language);
        World.AddAmbient(new UserDataState(new MemoryKeyValueStore(), clock, Log, Device));
        scope = World.Enter();
    }

    public World World { get; }

    public MemoryLog Log { get; }

    public DeviceInfo Device { get; }

    public float Dt => GameTime.StepSeconds;

    /// <summary>A new object, inactive when asked so settings can be filled in before it wakes.</summary>
    public GameObject Object(string name = "Object", GameObject? parent = null, bool active = true) =>
        World.CreateObject(name, parent, active);

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(default(InputFrame));
        }
    }

    public void Dispose() => scope.Dispose();
}
