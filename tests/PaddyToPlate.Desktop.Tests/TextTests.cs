/*
 * Tests font loading, text measuring and line breaking without drawing anything. The drawers are
 * built with null as their second argument, so tests here must keep to measuring and layout. Most
 * of them share one lazily made font library and drawer; the broken-font test builds its own pair
 * from damaged bytes.
 */
using PaddyToPlate.Desktop.Text;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Tests;

public sealed class TextTests
{
    private static readonly Lazy<(FontLibrary Fonts, TextDrawer Drawer)> Shared = new(() =>
    {
        var fonts = new FontLibrary(new MemoryLog());
        return (fonts, new TextDrawer(fonts, null!));
    });

    private static TextDrawer Drawer => Shared.Value.Drawer;

    [Fact]
    public void The_bundled_rounded_font_loads_and_covers_the_games_japanese()
    {
        Assert.True(Shared.Value.Fonts.UsesBundledFont);

        // Kana and kanji of the title, the tips and the hints come out as wide as Latin text of
        // the same length, not as the zero-width gaps of missing glyphs.
        foreach (var text in new[] { "パディ・トゥ・プレート", "種をまき、水をやり", "スワイプで集める", "最大レベルになりました", "精米工場", "醤油" })
        {
            var width = Drawer.Measure(text, 32).X;
            // Asks for 0.7 of the font size per character: two kanji at size 32 must measure more
            // than 44.8.
            Assert.True(width > text.Length * 32 * 0.7f, $"'{text}' measures only {width}");
        }
    }

    [Fact]
    public void A_broken_font_file_is_logged_and_the_game_falls_back_without_crashing()
    {
        var log = new MemoryLog();

        // Eight bytes that are no font stand in for the bundled file. The library must log the
        // failure and still be able to measure text.
        using var fonts = new FontLibrary(log, bundledOverride: new byte[] { 0, 1, 2, 3, 4, 5, 6, 7 });

        Assert.False(fonts.UsesBundledFont);
        Assert.Contains(log.Lines, l => l.Contains("could not be loaded", StringComparison.Ordinal));
        var drawer = new TextDrawer(fonts, null!);
        Assert.True(drawer.Measure("Play", 30).X > 0);
    }

    [Theory]
    [InlineData("one line", 0f, false, 1)]
    [InlineData("first\nsecond\nthird", 0f, false, 3)]
    [InlineData("Sow water and harvest your plots", 200f, false, 3)]
    [InlineData("種をまき、水をやり、収穫したら倉庫へ運びましょう。", 320f, false, 3)]
    [InlineData("Sow water and harvest your plots", 200f, true, 1)]
    public void Labels_break_at_newlines_and_wrap_or_shrink_to_their_width(string text, float maxWidth, bool shrink, int lines)
    {
        var layout = new TextLayout();

        layout.Update(Drawer, text, 30, maxWidth, shrink);

        Assert.Equal(lines, layout.Lines.Count);
        // A maximum width of 0 means no limit, so those rows break at newlines alone.
        if (maxWidth > 0)
        {
            // Shrinking keeps the text on one line and lowers Scale instead, so the drawn width is
            // Width times Scale. Half a pixel is allowed for rounding.
            Assert.True(layout.Width * layout.Scale <= maxWidth + 0.5f);
        }

        // Breaking a line may swallow the newline or space at the break, so both are removed from
        // each side before comparing. What remains proves that no other character was lost,
        // doubled or moved.
        Assert.Equal(text.Replace("\n", string.Empty, StringComparison.Ordinal).Replace(" ", string.Empty, StringComparison.Ordinal), string.Concat(layout.Lines).Replace(" ", string.Empty, StringComparison.Ordinal));
    }

    [Fact]
    public void A_layout_is_rebuilt_only_when_its_text_or_box_changes()
    {
        var layout = new TextLayout();
        layout.Update(Drawer, "12", 30, 0, false);
        var lines = layout.Lines[0];

        layout.Update(Drawer, "12", 30, 0, false);
        Assert.Same(lines, layout.Lines[0]);

        layout.Update(Drawer, "1234", 30, 0, false);
        Assert.Equal("1234", layout.Lines[0]);
    }
}
