using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Resources;

/// <summary>A template: builds a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab
{
    private readonly Func<World, GameObject> build;

    public Prefab(string name, Func<World, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build(World world) => build(world);

    public override string ToString() => Name;
}
