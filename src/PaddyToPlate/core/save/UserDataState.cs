using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Engine.Timing;

namespace PaddyToPlate.Core;

/// <summary>
/// Everything behind the static <see cref="UserData"/> facade for one world: its store, clock, log,
/// device, the cached settings and the event handlers. The facade reaches it through a per-thread
/// binding, so two worlds in one process (tests) never share saved values or listeners.
/// Bind it with <see cref="Bind"/> or register it with the world as an ambient, which binds it
/// around every step.
/// </summary>
public sealed class UserDataState : IAmbient
{
    [ThreadStatic]
    private static UserDataState? current;

    private readonly Dictionary<string, object> handlers = new(StringComparer.Ordinal);

    // The goods counters' change events, one slot each (see CounterTable).
    private readonly HandlerList<Action<int>>[] counterHandlers = NewCounterHandlers();
    private readonly Stack<UserDataState?> outerStates = new();
    private readonly List<IRecordOwner> recordOwners = new();

    /// <summary>Writes records into <see cref="Store"/> without garbage.</summary>
    internal RecordTextWriter Records { get; } = new();

    public UserDataState(IKeyValueStore store, IClock clock, ILog log, DeviceInfo device)
    {
        Store = store;
        Clock = clock;
        Log = log;
        Device = device;

        // A memory store (tests, fresh worlds) reports unreadable values to this world's log.
        if (store is MemoryKeyValueStore memory)
        {
            memory.Log ??= log;
        }
    }

    /// <summary>The state bound to this thread.</summary>
    /// <exception cref="InvalidOperationException">Nothing is bound.</exception>
    public static UserDataState Current => current ?? throw new InvalidOperationException(
        "No save data is bound to this thread: create a UserDataState and bind it with UserDataState.Bind(...) "
        + "or add it to the world as an ambient before using UserData, PrefsUtility or Define's device tests.");

    public static UserDataState? CurrentOrNull => current;

    public IKeyValueStore Store { get; }

    public IClock Clock { get; }

    public ILog Log { get; }

    public DeviceInfo Device { get; }

    /// <summary>The zone saved local times are converted through.</summary>
    public TimeZoneInfo LocalZone => Clock.LocalZone;

    // The two settings live in memory after their first read and reach the store only at a flush (UserData.WriteLiveState).
    internal bool? IsMuteCache { get; set; }

    internal bool? IsVibrateCache { get; set; }

    /// <summary>Makes <paramref name="state"/> current on this thread until the result is disposed.</summary>
    public static IDisposable Bind(UserDataState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var binding = new UserDataBinding(current);
        current = state;
        return binding;
    }

    internal static void Restore(UserDataState? previous) => current = previous;

    void IAmbient.Enter()
    {
        outerStates.Push(current);
        current = this;
    }

    void IAmbient.Exit() => current = outerStates.Count > 0 ? outerStates.Pop() : null;

    internal void AddHandler<T>(string eventName, Action<T>? handler) => Slot<T>(eventName).Add(handler);

    internal void RemoveHandler<T>(string eventName, Action<T>? handler) => Slot<T>(eventName).Remove(handler);

    internal void Raise<T>(string eventName, T value) => Slot<T>(eventName).Raise(value);

    internal void AddRecordOwner(IRecordOwner owner)
    {
        if (!recordOwners.Contains(owner))
        {
            recordOwners.Add(owner);
        }
    }

    internal void RemoveRecordOwner(IRecordOwner owner) => recordOwners.Remove(owner);

    internal void WriteChangedRecords()
    {
        for (var i = 0; i < recordOwners.Count; i++)
        {
            recordOwners[i].WriteChangedRecords();
        }
    }

    internal void AddCounterHandler(int slot, Action<int>? handler) => counterHandlers[slot].Add(handler);

    internal void RemoveCounterHandler(int slot, Action<int>? handler) => counterHandlers[slot].Remove(handler);

    internal void RaiseCounter(int slot, int value) => counterHandlers[slot].Raise(value);

    private static HandlerList<Action<int>>[] NewCounterHandlers()
    {
        var slots = new HandlerList<Action<int>>[CounterTable.EventCount];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = new HandlerList<Action<int>>();
        }

        return slots;
    }

    // An event's listeners, made at its first use: raising one nobody listens to is safe.
    private HandlerList<Action<T>> Slot<T>(string eventName)
    {
        if (handlers.TryGetValue(eventName, out var existing))
        {
            return (HandlerList<Action<T>>)existing;
        }

        var made = new HandlerList<Action<T>>();
        handlers[eventName] = made;
        return made;
    }
}
