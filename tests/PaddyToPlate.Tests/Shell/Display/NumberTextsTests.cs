/*
 * Checks a Label that shows a number through an optional NumberWriter. One test writes two numbers
 * in turn and compares NumberText, Text and TextLength with the expected characters, then assigns
 * plain text to see the number dropped. The other changes the number over and over and demands no
 * allocation on the thread. Both pick the writer by name through Writer.
 */
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Shell.Display;

public sealed class NumberTextsTests
{
    /// <summary>
    /// For Coins, 999 stays whole, 12,500 / 1,000 reads 12.50k and 1,234,567 / 1,000,000 reads
    /// 1.23m.
    /// </summary>
    public static TheoryData<string, int, string> Writers => new()
    {
        { "plain", 40213, "40213" },
        { "plain", -7, "-7" },
        { "Level", 4, "Lv.4" },
        { "Percent", 35, "35%" },
        { "OutOf", 6, "/6" },
        { "Coins", 999, "999" },
        { "Coins", 12_500, "12.50k" },
        { "Coins", 1_234_567, "1.23m" },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_label_shows_its_number_in_its_kept_characters_as_its_text_reads(string writer, int value, string expected)
    {
        using var s = new ShellWorld();
        var label = s.Object().AddComponent<Label>();
        var format = Writer(writer);

        // Another number first: the characters are written over, not added to.
        label.SetNumber(value + 1_000_000, format);
        _ = label.NumberText;
        label.SetNumber(value, format);

        Assert.Equal(expected, label.NumberText!.ToString());
        Assert.Equal(expected, label.Text);
        Assert.Equal(expected.Length, label.TextLength);

        label.Text = "Sold out";
        Assert.Null(label.NumberText);
        Assert.Equal(8, label.TextLength);
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("Coins")]
    [InlineData("Level")]
    [InlineData("Percent")]
    [InlineData("OutOf")]
    public void A_counter_changing_every_frame_makes_no_string_for_the_renderer(string writer)
    {
        using var s = new ShellWorld();
        var label = s.Object().AddComponent<Label>();
        var format = Writer(writer);
        // The first number is set before measuring, so whatever the label creates once is not
        // counted.
        label.SetNumber(1, format);
        var chars = label.NumberText;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // From 1,000 in steps of 997 to past a million, so Coins goes through both its k and its m
        // forms.
        for (var n = 1_000; n < 1_400_000; n += 997)
        {
            label.SetNumber(n, format);
            Assert.Same(chars, label.NumberText);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// An unlisted name gives null, which is how "plain" asks for the bare number; a mistyped name
    /// would be tested as plain too.
    /// </summary>
    private static NumberWriter? Writer(string name) => name switch
    {
        "Level" => NumberTexts.Level,
        "Percent" => NumberTexts.Percent,
        "OutOf" => NumberTexts.OutOf,
        "Coins" => NumberTexts.Coins,
        _ => null,
    };
}
