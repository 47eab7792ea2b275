/*
 * Keeps a world's instances in an array indexed by the slot TypeSlots gives each type;
 * SingletonComponent fills it on lookup and clears it on destroy.
 */
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Core;

/// <summary>The single instances of one world, by component type.</summary>
internal sealed class SingletonRegistry
{
    private InitOnceComponent?[] instances = new InitOnceComponent?[32];

    public InitOnceComponent? Get<T>()
    {
        var slot = TypeSlots.Of<T>();
        // A slot past the end was never set here, so it reads as null.
        return slot < instances.Length ? instances[slot] : null;
    }

    public void Set<T>(InitOnceComponent instance)
    {
        var slot = TypeSlots.Of<T>();
        // Must come before the write, as the slot may lie past the array's end.
        TypeSlots.Fit(ref instances, slot);
        instances[slot] = instance;
    }

    public void Remove<T>()
    {
        var slot = TypeSlots.Of<T>();
        if (slot < instances.Length)
        {
            instances[slot] = null;
        }
    }
}
