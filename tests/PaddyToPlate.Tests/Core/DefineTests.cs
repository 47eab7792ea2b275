/*
 * Pins down the Define helpers for coin texts, colours and device checks, together with the fixed
 * tables and enum numbers the game relies on. The text and colour helpers are plain functions of
 * their arguments. The device checks read the device of the bound save, so those tests bind a
 * TestSave first and dispose it afterwards.
 */
using System.Globalization;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Tests.Core;

public sealed class DefineTests
{
    /// <summary>
    /// Amounts below 1000, negative ones included, are shown in full, and whole thousands or
    /// millions drop their decimals. The unit is chosen before rounding, so 999999 stays in
    /// thousands and becomes 1000.0k, not 1m. Halves round away from zero: 1250000 is 1.25 million
    /// and gives 1.3m.
    /// </summary>
    [Theory]
    [InlineData(999, 1, "999")]
    [InlineData(0, 2, "0")]
    [InlineData(-5, 1, "-5")]
    [InlineData(-5000, 2, "-5000")]
    [InlineData(1000, 1, "1k")]
    [InlineData(1500, 1, "1.5k")]
    [InlineData(1500, 2, "1.50k")]
    [InlineData(1550, 1, "1.6k")] // 1.55f is 1.5499999…: rounded on its 7 significant digits, not its binary value
    [InlineData(1005, 2, "1.01k")]
    [InlineData(1234, 0, "1.2k")] // any roundValue below 2 means one decimal
    [InlineData(250000, 1, "250k")]
    [InlineData(999999, 1, "1000.0k")]
    [InlineData(999999, 2, "1000.00k")]
    [InlineData(1000000, 1, "1m")]
    [InlineData(1234567, 2, "1.23m")]
    [InlineData(1250000, 1, "1.3m")]
    [InlineData(2000000, 1, "2m")]
    [InlineData(int.MaxValue, 2, "2147.48m")]
    public void ConvertCoinView_shows_short_amounts(int value, int roundValue, string expected)
    {
        Assert.Equal(expected, Define.ConvertCoinView(value, roundValue));
    }

    [Fact]
    public void ConvertCoinView_uses_a_point_under_any_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting with the current culture would give
            // 1,5k. The old culture is restored in the finally block, because later tests may run
            // on the same thread.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.5k", Define.ConvertCoinView(1500, 1));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("FF8C00")]
    [InlineData("#FF8C00")]
    [InlineData("0xFF8C00")]
    [InlineData("0x#FF8C00")]
    public void HexToColor_reads_the_same_orange_with_or_without_prefix(string hex)
    {
        Assert.Equal(Color4.FromBytes(255, 140, 0), Define.HexToColor(hex));
    }

    [Fact]
    public void HexToColor_takes_alpha_only_from_eight_digits()
    {
        // The last two digits are the alpha: hex 80 is 128, and 128 / 255 is about 0.5.
        var half = Define.HexToColor("FF8C0080");
        Assert.Equal(Color4.FromBytes(255, 140, 0, 128), half);
        Assert.Equal(128 / 255f, half.A);
        Assert.Equal(1f, Define.HexToColor("19D480F").A); // seven digits: not eight, so opaque
    }

    /// <summary>
    /// Covers too few digits, nothing left after the prefix, and letters outside the hex range.
    /// ThrowsAny accepts whichever exception type each case raises.
    /// </summary>
    [Theory]
    [InlineData("FF8")]
    [InlineData("#")]
    [InlineData("GG0000")]
    public void HexToColor_rejects_malformed_text(string hex)
    {
        Assert.ThrowsAny<Exception>(() => Define.HexToColor(hex));
    }

    /// <summary>
    /// Compares height to width: 2436 / 1125 is about 2.17 and counts as tall, 1920 / 1080 is about
    /// 1.78 and does not.
    /// </summary>
    [Theory]
    [InlineData(1000, 2000, false)] // exactly 2:1 is not tall
    [InlineData(1000, 2001, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1125, 2436, true)]
    [InlineData(640, 1136, false)]
    public void IsIphoneX_is_true_only_above_two_to_one(int width, int height, bool tall)
    {
        using var save = new TestSave(new DeviceInfo(width, height));
        Assert.Equal(tall, Define.IsIphoneX());
    }

    /// <summary>
    /// Only the language part counts, in upper or lower case and with either separator before the
    /// region. The case jv makes sure that a leading j is not enough.
    /// </summary>
    [Theory]
    [InlineData("ja", true)]
    [InlineData("ja-JP", true)]
    [InlineData("JA_jp.UTF-8", true)]
    [InlineData("en", false)]
    [InlineData("jv", false)]
    public void IsJapanese_follows_the_device_language(string language, bool japanese)
    {
        using var save = new TestSave(new DeviceInfo(1080, 1920, language: language));
        Assert.Equal(japanese, Define.IsJapanese());
    }

    [Fact]
    public void Device_tests_without_a_bound_save_fail_clearly()
    {
        // No TestSave is made here on purpose. The message has to name UserDataState, so that a
        // caller who forgot to bind one learns what is missing.
        var ex = Assert.Throws<InvalidOperationException>(() => Define.IsJapanese());
        Assert.Contains("UserDataState", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Tables_have_their_fixed_sizes_and_ends()
    {
        Assert.Equal(13, Define.UNLOCK_NEW_STALL_PRICE.Count);
        Assert.Equal(100, Define.UNLOCK_NEW_STALL_PRICE[0]);
        Assert.Equal(2000000, Define.UNLOCK_NEW_STALL_PRICE[12]);
        // FieldType has 20 values but there are 19 models: DefaultAll is number 19, one past the
        // last index, so it must not be used to look up a model.
        Assert.Equal(19, Define.NGUYEN_LIEU_MODEL.Count);
        Assert.Equal("NguyenLieu_GaKarage", Define.NGUYEN_LIEU_MODEL[(int)FieldType.ThitGa]);
        Assert.Equal("14", Define.NGUYEN_LIEU_MODEL[(int)FieldType.Gao]);
        Assert.Equal("NguyenLieu_TrungCaHoi", Define.NGUYEN_LIEU_MODEL[(int)FieldType.Gunkan_TrungCaHoi]);
        Assert.Equal(10, Define.SKIN_MODEL_NAME.Count);
        Assert.Equal("Player_FBX", Define.SKIN_MODEL_NAME[0]);
        Assert.All(Define.SKIN_MODEL_NAME, n => Assert.EndsWith("_FBX", n, StringComparison.Ordinal));
        Assert.Equal(10, Define.SKIN_MODEL_NAME.Distinct().Count());
    }

    [Fact]
    public void Item_kinds_keep_their_numbers()
    {
        // These numbers serve as table indexes and as part of save keys such as
        // KEY_Fruit_3_Unlocked, so renumbering a kind would make existing saves and tables point
        // at the wrong item.
        Assert.Equal(0, (int)FieldType.Lua);
        Assert.Equal(13, (int)FieldType.Cua);
        Assert.Equal(15, (int)FieldType.NuocTuong);
        Assert.Equal(19, (int)FieldType.DefaultAll);
        Assert.Equal(20, Enum.GetValues<FieldType>().Length);
        Assert.Equal(3, (int)LandStatus.GrowUp);
    }
}
