using PaddyToPlate.Desktop.Text;
using PaddyToPlate.Engine.Logging;

namespace PaddyToPlate.Desktop.Tests;

public sealed class JapaneseLineBreakTests
{
    private const float Size = 30f;

    private static readonly Lazy<TextDrawer> Shared = new(() => new TextDrawer(new FontLibrary(new MemoryLog()), null!));

    // Widths are given in full-width characters of the bundled face ("あ" at 30 px), with a little
    // slack so the expectations do not hang on a fraction of a pixel. "|" marks the line breaks.
    [Theory]
    [InlineData("バーでは寿司を丁寧に作りましょう。", 8, "バーでは寿司を|丁寧に|作りましょう。")] // never 作りまし／ょう
    [InlineData("バーでは寿司を丁寧に作りましょう。", 12, "バーでは寿司を丁寧に|作りましょう。")]
    [InlineData("種をまき、水をやり、収穫したら倉庫へ運びましょう。", 10, "種をまき、水をやり、|収穫したら倉庫へ|運びましょう。")]
    [InlineData("ちょっと待ってね", 3, "ちょっ|と|待って|ね")] // small kana stay on the line before
    [InlineData("「作りましょう」と言った", 8, "「作りましょう」|と言った")] // the closing bracket stays with its word
    [InlineData("今日は「寿司」の日", 4, "今日は|「寿司」|の日")] // an opening bracket never ends a line
    [InlineData("パディ・トゥ・プレート", 5, "パディ・|トゥ・|プレート")] // the middle dot stays on its line
    [InlineData("コーヒーを飲む", 2, "コー|ヒー|を|飲む")] // the long-vowel mark never starts a line
    [InlineData("レベル10に到達しました！", 7, "レベル10に|到達しました！")]
    [InlineData("最大レベル！", 5, "最大レベ|ル！")] // the mark that cannot start a line takes a character with it
    public void Japanese_breaks_between_phrases_and_keeps_small_kana_and_closing_marks_off_a_line_start(string text, int chars, string expected)
    {
        var limit = (Shared.Value.Measure("あ", Size).X * chars) + 1f;
        var layout = new TextLayout();

        layout.Update(Shared.Value, text, Size, limit, false);

        Assert.Equal(expected, string.Join('|', layout.Lines));
    }

    // Whatever the width, no rule is broken, nothing is lost and every line fits, except that a
    // mark that may not start a line hangs past the end of one with no other break.
    [Theory]
    [InlineData("バーでは寿司を丁寧に作りましょう。お客さんが評価します。")]
    [InlineData("「ショップ」で新しい帽子を買えます。レベル3で解放！")]
    [InlineData("ちょっとだけ、待ってください……")]
    [InlineData("Sow, water and harvest: 作物を育てよう")]
    public void No_width_breaks_a_line_breaking_rule(string text)
    {
        var drawer = Shared.Value;
        var em = drawer.Measure("あ", Size).X;
        for (var chars = 3; chars <= 14; chars++)
        {
            var limit = (em * chars) + 1f;
            var layout = new TextLayout();

            layout.Update(drawer, text, Size, limit, false);

            Assert.Equal(text.Replace(" ", string.Empty, StringComparison.Ordinal), string.Concat(layout.Lines).Replace(" ", string.Empty, StringComparison.Ordinal));
            for (var i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                Assert.True(line.Length > 0, $"an empty line at {chars} characters");
                Assert.True(layout.LineWidths[i] <= limit || (LineBreaks.CannotStart(line[^1]) && drawer.Measure(line[..^1], Size).X <= limit), $"'{line}' overflows {chars} characters");
                Assert.False(LineBreaks.CannotEnd(line[^1]) && i < layout.Lines.Count - 1, $"'{line}' ends with an opening mark at {chars} characters");
                if (i > 0)
                {
                    Assert.False(LineBreaks.CannotStart(line[0]), $"'{line}' starts with '{line[0]}' at {chars} characters");
                }
            }
        }
    }

    [Theory]
    [InlineData("Sow water and harvest your plots", 200f)]
    [InlineData("Sow, water and harvest: 作物を育てよう", 150f)]
    public void Latin_words_are_never_split(string text, float limit)
    {
        var layout = new TextLayout();

        layout.Update(Shared.Value, text, Size, limit, false);

        Assert.True(layout.Lines.Count > 1);
        foreach (var word in text.Split(' ').Where(w => w.All(char.IsAscii)))
        {
            Assert.Contains(layout.Lines, l => l.Split(' ').Contains(word));
        }

        Assert.All(layout.LineWidths, w => Assert.True(w <= limit));
    }

    [Fact]
    public void A_word_wider_than_the_line_is_cut_where_it_overflows()
    {
        var layout = new TextLayout();

        layout.Update(Shared.Value, "Unbelievably-long-word", Size, 100f, false);

        Assert.True(layout.Lines.Count > 2);
        Assert.Equal("Unbelievably-long-word", string.Concat(layout.Lines));
        Assert.All(layout.LineWidths, w => Assert.True(w <= 100f));
    }
}
