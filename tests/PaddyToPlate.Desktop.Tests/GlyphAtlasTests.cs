using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PaddyToPlate.Desktop.Text;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Tests;

/// <summary>
/// The glyph atlas is kept small so the first frame makes it quickly: a long session that draws more
/// glyphs than one page holds (many kanji, many sizes) opens another page and keeps drawing them.
/// </summary>
[Collection(RenderingCollection.Name)]
public sealed class GlyphAtlasTests
{
    [Fact]
    public void Glyphs_past_one_atlas_page_go_on_another_and_still_draw()
    {
        var gfx = SharedGraphics.Get();
        using var fonts = new FontLibrary(new MemoryLog());
        using var white = new Texture2D(gfx.Device, 1, 1);
        white.SetData([Color.White]);
        var drawer = new TextDrawer(fonts, white);
        using var batch = new SpriteBatch(gfx.Device);
        using var target = new RenderTarget2D(gfx.Device, 256, 64);

        // 600 different kanji at eleven sizes: far more than one 1024-pixel page holds.
        var kanji = string.Concat(Enumerable.Range(0x4E00, 600).Select(c => (char)c));
        gfx.Device.SetRenderTarget(target);
        foreach (var size in Enumerable.Range(0, 11).Select(i => 24f + (i * 4f)))
        {
            gfx.Device.Clear(Color.Black);
            batch.Begin();
            for (var at = 0; at < kanji.Length; at += 20)
            {
                drawer.DrawLine(batch, kanji.Substring(at, 20), Vector2.Zero, size, Color.White);
            }

            batch.End();
        }

        Assert.True(fonts.Fonts!.Atlases.Count > 1, $"all glyphs fit one page ({fonts.Fonts.Atlases.Count})");

        // The last glyphs drawn, from the newest page, are ink, not blanks.
        gfx.Device.Clear(Color.Black);
        batch.Begin();
        drawer.DrawLine(batch, kanji[^4..], new Vector2(4, 4), 40f, Color.White);
        batch.End();
        gfx.Device.SetRenderTarget(null);
        var pixels = new Color[256 * 64];
        target.GetData(pixels);
        Assert.True(pixels.Count(p => p.R > 128) > 200, "the newest page's glyphs drew nothing");
    }
}
