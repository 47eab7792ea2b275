using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// Sprites painted ahead on workers (the ones the opening screen shows, while the window opens),
/// for the atlas to take at their first draw: one a worker is painting is waited for, one no worker
/// has reached is painted by the atlas as usual (see <see cref="MadeAhead{T}"/>).
/// </summary>
internal sealed class SpriteShelf
{
    private readonly MadeAhead<PaintedSprite> ahead = new("sprite", null);

    public Task Prepare(IReadOnlyCollection<string> names) =>
        ahead.Prepare(names, name => SpriteRecipes.Find(name) is { } recipe ? SpriteAtlas.PaintPixels(recipe) : null, namesPerWorker: 2, maxWorkers: 4);

    public PaintedSprite? Take(string name) => ahead.Take(name);
}
