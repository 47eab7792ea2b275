using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Natural sizes of sprites by name, in reference pixels, for <see cref="SpriteWidget.MakePixelPerfect"/>.
/// The desktop fills it from the sprites it draws; unknown names measure <see cref="DefaultSize"/>.
/// One table per world (a world service), so parallel worlds never share it.
/// </summary>
public sealed class SpriteSizes
{
    private readonly Dictionary<string, Vector2> sizes = new(StringComparer.Ordinal);

    public Vector2 DefaultSize { get; set; } = new(64f, 64f);

    public int Count => sizes.Count;

    /// <summary>The world's table, created empty on first use.</summary>
    public static SpriteSizes Of(World world)
    {
        var table = world.GetService<SpriteSizes>();
        if (table is null)
        {
            table = new SpriteSizes();
            world.SetService(table);
        }

        return table;
    }

    public void Set(string spriteName, float width, float height) => sizes[spriteName] = new Vector2(width, height);

    public bool TryGet(string spriteName, out Vector2 size) => sizes.TryGetValue(spriteName, out size);

    public Vector2 Get(string spriteName) => sizes.TryGetValue(spriteName, out var size) ? size : DefaultSize;
}
