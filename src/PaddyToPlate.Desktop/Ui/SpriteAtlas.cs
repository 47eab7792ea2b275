using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// Paints sprites on first use and keeps them. Sprites are painted at twice their reference size
/// so they stay crisp in a full-screen window. Unknown names get a striped placeholder and one
/// log line each.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    private const float Resolution = 2f;
    private readonly GraphicsDevice device;
    private readonly ILog log;
    private readonly Dictionary<string, SpriteImage> images = new(StringComparer.Ordinal);
    private readonly SpriteShelf? shelf;
    private SpriteImage? placeholder;

    /// <param name="shelf">Sprites painted ahead, taken at their first draw; null paints every sprite here.</param>
    public SpriteAtlas(GraphicsDevice device, ILog log, SpriteShelf? shelf = null)
    {
        this.device = device;
        this.log = log;
        this.shelf = shelf;
        White = new Texture2D(device, 1, 1);
        White.SetData(new[] { Color.White });
    }

    public Texture2D White { get; }

    public SpriteImage Get(string name)
    {
        if (images.TryGetValue(name, out var image))
        {
            return image;
        }

        var recipe = SpriteRecipes.Find(name);
        if (recipe is null)
        {
            log.Error($"Unknown sprite '{name}': drawing a placeholder");
            image = placeholder ??= Paint(new SpriteRecipe(64, 64, 0, PaintPlaceholder));
        }
        else
        {
            image = Upload(shelf?.Take(name) is { } ahead && ahead.Recipe == recipe ? ahead : PaintPixels(recipe));
        }

        images[name] = image;
        return image;
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
        {
            image.Texture.Dispose();
        }

        images.Clear();
        White.Dispose();
    }

    /// <summary>Paints a recipe in memory; needs no device, so any thread may do it.</summary>
    internal static PaintedSprite PaintPixels(SpriteRecipe recipe)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(recipe.Width * Resolution));
        var h = Math.Max(1, (int)MathF.Ceiling(recipe.Height * Resolution));
        using var canvas = new SpriteCanvas(w, h, Resolution);
        recipe.Paint(canvas);
        return new PaintedSprite(recipe, w, h, canvas.ToPremultiplied());
    }

    private SpriteImage Paint(SpriteRecipe recipe) => Upload(PaintPixels(recipe));

    private SpriteImage Upload(PaintedSprite painted)
    {
        var texture = new Texture2D(device, painted.PixelWidth, painted.PixelHeight);
        texture.SetData(painted.Pixels);
        var recipe = painted.Recipe;
        return new SpriteImage(texture, recipe.Width, recipe.Height, recipe.Border);
    }

    private static void PaintPlaceholder(SpriteCanvas c)
    {
        c.RoundRect(0, 0, 64, 64, 8, new Color(255, 0, 200));
        for (var i = -64; i < 64; i += 16)
        {
            c.Line(i, 64, i + 64, 0, 5, new Color(40, 0, 40));
        }

        Glyphs.Question(c, 8, 8, 48, Color.White);
    }
}
