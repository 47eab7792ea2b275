using System.Collections.Concurrent;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// Sprites painted ahead on a worker (the ones the opening screen shows, while the window opens),
/// for the atlas to take at their first draw. A sprite not painted in time is painted by the atlas as usual.
/// </summary>
internal sealed class SpriteShelf
{
    private readonly ConcurrentDictionary<string, PaintedSprite> painted = new(StringComparer.Ordinal);

    public int Count => painted.Count;

    public Task Prepare(IReadOnlyCollection<string> names) => Task.Factory.StartNew(
        () =>
        {
            foreach (var name in names)
            {
                if (!painted.ContainsKey(name) && SpriteRecipes.Find(name) is { } recipe)
                {
                    painted.TryAdd(name, SpriteAtlas.PaintPixels(recipe));
                }
            }
        },
        CancellationToken.None,
        TaskCreationOptions.LongRunning,
        TaskScheduler.Default);

    public PaintedSprite? Take(string name) => painted.TryRemove(name, out var p) ? p : null;
}
