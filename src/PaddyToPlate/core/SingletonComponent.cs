using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Core;

/// <summary>
/// A component with one instance per world, found lazily. The instance is kept per world (not in
/// a process-wide static) so that two worlds in one process never share it.
/// </summary>
public abstract class SingletonComponent<T> : InitOnceComponent
    where T : SingletonComponent<T>
{
    /// <summary>
    /// The instance in the running world, initialised on first read; null (and logged) when
    /// absent, and null when its start failed (that failure was logged once already).
    /// </summary>
    public static T? Instance => Resolve(Engine.Core.World.Current);

    /// <summary>The instance without the " is nothing" log line, for optional lookups.</summary>
    public static T? InstanceOrNull
    {
        get
        {
            var world = Engine.Core.World.CurrentOrNull;
            if (world is null)
            {
                return null;
            }

            var found = Lookup(world);
            found?.InitIfNeeded();
            return found is { FailedToStart: false } ? found : null;
        }
    }

    protected override void Awake()
    {
        using var scope = World.Enter();
        var found = Lookup(World);
        found?.InitIfNeeded();
        if (found != this)
        {
            World.Log.Error(typeof(T).Name + " is duplicated");
        }
    }

    protected override void OnDestroy()
    {
        var registry = World.GetService<SingletonRegistry>();
        if (registry is not null && registry.Get<T>() == this)
        {
            registry.Remove<T>();
        }
    }

    private static T? Resolve(Engine.Core.World world)
    {
        var found = Lookup(world);
        if (found is null)
        {
            world.Log.Error(typeof(T).Name + " is nothing");
            return null;
        }

        found.InitIfNeeded();
        return found.FailedToStart ? null : found;
    }

    private static T? Lookup(Engine.Core.World world)
    {
        var registry = world.GetService<SingletonRegistry>();
        if (registry is null)
        {
            registry = new SingletonRegistry();
            world.SetService(registry);
        }

        if (registry.Get<T>() is { IsDestroyed: false } known)
        {
            return (T)known;
        }

        var found = world.FindObjectOfType<T>(includeInactive: false);
        if (found is not null)
        {
            registry.Set<T>(found);
        }

        return found;
    }
}
