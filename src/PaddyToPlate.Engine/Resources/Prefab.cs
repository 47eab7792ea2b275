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

    /// <summary>
    /// Templates of one family build the same tree and differ only in names: the root's, and the
    /// model drawn by the renderers that carry the root's name. A copy of one can be worn as another
    /// by renaming those, without building anything. Null: a template of its own.
    /// </summary>
    public string? Family { get; init; }

    internal GameObject Build(World world) => build(world);

    public override string ToString() => Name;
}
