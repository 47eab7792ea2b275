/*
 * Checks that FontFileCheck.Problem returns null for usable fonts and something else for damaged
 * or foreign bytes, many of them made by cutting up the bundled font.
 */
using PaddyToPlate.Desktop.Text;

namespace PaddyToPlate.Desktop.Tests;

public sealed class FontFileCheckTests
{
    /// <summary>
    /// Read once and shared. The damaged cases take slices of it, which are copies, so the array
    /// itself stays whole.
    /// </summary>
    private static readonly byte[] Bundled = FontLibrary.ReadBundled()!;

    [Fact]
    public void The_bundled_fonts_pass_the_check()
    {
        Assert.Null(FontFileCheck.Problem(Bundled));
        using (var latin = typeof(FontLibrary).Assembly.GetManifestResourceStream(FontLibrary.LatinResource)!)
        using (var copy = new MemoryStream())
        {
            latin.CopyTo(copy);
            Assert.Null(FontFileCheck.Problem(copy.ToArray()));
        }

        foreach (var path in new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf" })
        {
            // This font belongs to the system, so it is checked only on machines that have it.
            if (File.Exists(path))
            {
                Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(path)));
            }
        }
    }

    public static TheoryData<string, byte[]> Damaged() => new()
    {
        { "garbage", new byte[] { 0, 1, 2, 3, 4, 5, 6, 7 } },
        { "empty", Array.Empty<byte>() },
        { "cut after the directory", Bundled[..400] },
        { "cut in half", Bundled[..(Bundled.Length / 2)] },
        { "a collection", [.. "ttcf"u8, .. Bundled[4..64]] },
        { "text", "hello, this is not a font at all"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_or_foreign_files_are_refused_before_the_rasteriser_reads_them(string what, byte[] bytes)
    {
        // The case's name is the failure message, since the bytes alone would not tell which one
        // was accepted.
        Assert.False(FontFileCheck.Problem(bytes) is null, what);
    }
}
