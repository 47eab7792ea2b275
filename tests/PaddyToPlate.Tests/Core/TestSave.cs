using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Tests.Core;

/// <summary>A fresh save bound to the calling thread for the length of one test (use with <c>using</c>).</summary>
internal sealed class TestSave : IDisposable
{
    private readonly IDisposable binding;

    public TestSave(DeviceInfo? device = null, TimeZoneInfo? zone = null)
    {
        Store = new MemoryKeyValueStore();
        Clock = new ManualClock(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc), zone);
        Log = new MemoryLog();
        Device = device ?? new DeviceInfo(1080, 1920);
        State = new UserDataState(Store, Clock, Log, Device);
        binding = UserDataState.Bind(State);
    }

    public MemoryKeyValueStore Store { get; }

    public ManualClock Clock { get; }

    public MemoryLog Log { get; }

    public DeviceInfo Device { get; }

    public UserDataState State { get; }

    /// <summary>A zone nine hours ahead of UTC with no daylight saving, so local and UTC times differ in every test.</summary>
    public static TimeZoneInfo Tokyo { get; } = TimeZoneInfo.CreateCustomTimeZone("Test/Tokyo", TimeSpan.FromHours(9), "Test Tokyo", "Test Tokyo");

    public void Dispose() => binding.Dispose();
}
