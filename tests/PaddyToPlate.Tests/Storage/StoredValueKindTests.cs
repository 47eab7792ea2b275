/*
 * Puts values of the wrong kind, or floats that are not finite, straight into the store and then
 * reads them the way the game does, through UserData and PrefsUtility. A read must give the
 * default and leave the stored value alone; only a write by the game replaces it. TestSave
 * supplies both the store and the log that the tests inspect.
 */
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Tests.Core;

namespace PaddyToPlate.Tests.Storage;

/// <summary>Values of another kind than the game reads, and floats that are not finite numbers.</summary>
public sealed class StoredValueKindTests
{
    [Fact]
    public void A_value_of_another_kind_reads_as_the_default_with_one_line_per_key_and_is_kept()
    {
        using var save = new TestSave();
        save.Store.SetString("KEY_COIN_AMOUNT", "lots");
        save.Store.SetFloat("KEY_GameLevel", 3.5f);
        save.Store.SetInt("IS_MUTE_BGM_KEY", 1);

        // Reading five times shows that the log gets one line per key, not one per read;
        // Assert.Single below fails on a second line.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(500, UserData.Coins);
            Assert.Equal(1, UserData.GameLevel);
            Assert.False(UserData.IsMuteBGM);
        }

        Assert.Single(save.Log.Lines, l => l.Contains("\"KEY_COIN_AMOUNT\" is a text where the game reads an int", StringComparison.Ordinal));
        Assert.Single(save.Log.Lines, l => l.Contains("\"KEY_GameLevel\" is a float where the game reads an int", StringComparison.Ordinal));
        Assert.Single(save.Log.Lines, l => l.Contains("\"IS_MUTE_BGM_KEY\" is an int where the game reads a text", StringComparison.Ordinal));
        Assert.Equal("lots", save.Store.GetString("KEY_COIN_AMOUNT"));

        // The game's own write replaces it.
        UserData.Coins = 640;
        Assert.Equal(640, UserData.Coins);
        Assert.Equal(StoreValueKind.Int, save.Store.KindOf("KEY_COIN_AMOUNT"));
    }

    [Fact]
    public void A_bool_stored_as_a_number_reads_as_its_default_not_as_false()
    {
        using var save = new TestSave();
        save.Store.SetInt("IS_VIBRATE_KEY", 0);

        // The default here is true, so a reader that turned the stored 0 into a bool would give
        // false and fail.
        Assert.True(UserData.IsVibrate);
        Assert.Equal(StoreValueKind.Int, save.Store.KindOf("IS_VIBRATE_KEY"));
    }

    [Fact]
    public void A_record_key_holding_a_number_reads_as_the_default_record_without_replacing_it()
    {
        using var save = new TestSave();
        save.Store.SetInt(UserData.StoreKey(0), 7);
        save.Store.SetFloat(UserData.FieldKey("Lua_0"), 1f);

        // -999 and 9 come from the default records, not from the stored 7 and 1.
        Assert.Equal(-999, UserData.LoadStore(0).currentPrice);
        Assert.Equal(9, UserData.LoadField("Lua_0").landAmount);

        // Loading must not write the default back over the odd value. Saving the loaded record
        // explicitly does replace it, and the key then holds a text.
        Assert.Equal(7, save.Store.GetInt(UserData.StoreKey(0)));
        Assert.Equal(StoreValueKind.Float, save.Store.KindOf(UserData.FieldKey("Lua_0")));
        UserData.SaveStore(0, UserData.LoadStore(0));
        Assert.Equal(StoreValueKind.Text, save.Store.KindOf(UserData.StoreKey(0)));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_float_reads_as_the_default_and_is_reported_once(float stored)
    {
        using var save = new TestSave();
        save.Store.SetFloat("F", stored);

        Assert.Equal(1.5f, PrefsUtility.Load("F", 1.5f));
        Assert.Equal(1.5f, PrefsUtility.Load("F", 1.5f));

        Assert.Single(save.Log.Lines, l => l.Contains("Saved float \"F\"", StringComparison.Ordinal) && l.Contains("not a finite number", StringComparison.Ordinal));
        // NaN is not equal to itself, so it needs IsNaN while the infinities can be compared
        // directly. Single also fails if a read had added another key.
        Assert.True(float.IsNaN(stored) ? float.IsNaN(save.Store.Entries.Single().Value.Float) : save.Store.Entries.Single().Value.Float == stored);
    }

    [Fact]
    public void A_huge_key_is_cut_in_the_log_with_its_length()
    {
        using var save = new TestSave();
        var key = new string('k', 10_000);
        save.Store.SetString(key, "text");

        Assert.Equal(3, PrefsUtility.Load(key, 3));

        // The key alone is 10,000 characters, so a line under 600 proves that it was cut, and the
        // length in brackets tells how long it was.
        var line = Assert.Single(save.Log.Lines);
        Assert.Contains("… (10000 chars)", line);
        Assert.True(line.Length < 600, $"{line.Length} chars");
    }
}
