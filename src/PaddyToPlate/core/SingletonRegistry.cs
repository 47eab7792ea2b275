namespace PaddyToPlate.Core;

/// <summary>The single instances of one world, by component type.</summary>
internal sealed class SingletonRegistry
{
    private readonly Dictionary<Type, InitOnceComponent> instances = new();

    public bool TryGet(Type type, out InitOnceComponent instance) => instances.TryGetValue(type, out instance!);

    public void Set(Type type, InitOnceComponent instance) => instances[type] = instance;

    public void Remove(Type type) => instances.Remove(type);
}
