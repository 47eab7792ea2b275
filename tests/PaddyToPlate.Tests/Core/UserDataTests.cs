/*
 * Holds UserData to its saved contract: which key, default and event belong to each value, and
 * whether a write reaches the store at once, after Save, or with a flush. Each test that uses a
 * save binds a fresh TestSave, works through the static UserData members and compares the result
 * with the raw entries in save.Store. Cached values, listeners and the store belong to the bound
 * UserDataState, so the last tests check nested bindings and the absence of one. The fixed clock
 * in TestSave makes the time stamps exact.
 */
using System.Reflection;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Tests.Core;

public sealed class UserDataTests
{
    /// <summary>
    /// Columns are property, store key, default and event name, with null where the property has no
    /// event. The keys are spelled out because they do not always follow the property name, as with
    /// Coins and KEY_COIN_AMOUNT or TutorialBarIndex and KEY_BarTutIndex. Changing a key would
    /// leave values already saved under the old one unread.
    /// </summary>
    public static TheoryData<string, string, int, string?> IntValues => new()
    {
        { "Coins", "KEY_COIN_AMOUNT", 500, "OnUpdateCoin" },
        { "GameLevel", "KEY_GameLevel", 1, "OnUpdateGameLevel" },
        { "StoreUnlockedId", "KEY_StoreUnlockedId", 0, null },
        { "TutorialIndex", "KEY_TutorialIndex", 1, null },
        { "TutorialBarIndex", "KEY_BarTutIndex", 1, null },
        { "IsBarTutorial", "KEY_IsShowPopUpbarTutorial", 1, null },
        { "SkinIndex", "KEY_SkinIndex", 0, "OnUpdateSkinIndex" },
        { "HideDebug", "KEY_HIDE_DEBUG", 0, null },
        { "PlayerSpeedLv", "KEY_PlayerSpeedLevel", 1, "OnUpdatePlayerSpeedLv" },
        { "PlayerStackLv", "KEY_PlayerStackLv", 1, "OnUpdatePlayerStackLv" },
        { "FarmBarnLv", "KEY_FarmBarnLv", 1, "OnUpdateFarmBarnLv" },
        { "SeaBarnLv", "KEY_SeaBarnLv", 1, "OnUpdateSeaBarnLv" },
        { "FarmStaff", "KEY_FarmStaff", 0, "OnUpdateFarmStaff" },
        { "FarmStaffSpeed", "KEY_FarmStaffSpeed", 1, "OnUpdateFarmStaffSpeed" },
        { "FarmStaffStackLv", "KEY_FarmStaffStackLv", 1, "OnUpdateFarmStaffStackLv" },
        { "SeaStaff", "KEY_SeaStaff", 0, "OnUpdateSeaStaff" },
        { "SeaStaffSpeed", "KEY_SeaStaffSpeed", 1, "OnUpdateSeaStaffSpeed" },
        { "SeaStaffStackLv", "KEY_SeaStaffStackLv", 1, "OnUpdateSeaStaffStackLv" },
        { "LuaCapacityLv", "KEY_LuaCapacityLv", 1, "OnUpdateLuaCapacityLv" },
        { "GaoStack", "KEY_GaoStack", 1, "OnUpdateGaoStack" },
        { "DauNanhCapacityLv", "KEY_DauNanhCapacityLv", 1, "OnUpdateDauNanhCapacityLv" },
        { "NuocTuongStack", "KEY_NuocTuongStack", 1, "OnUpdateNuocTuongStack" },
    };

    [Theory]
    [MemberData(nameof(IntValues))]
    public void Each_value_has_its_key_default_and_event(string property, string key, int defaultValue, string? eventName)
    {
        using var save = new TestSave();
        var prop = typeof(UserData).GetProperty(property)!;
        // Nothing has been written yet, so the getter must supply the default itself.
        Assert.Equal(defaultValue, prop.GetValue(null));

        var seen = new List<(int Value, int Stored)>();
        // The handler reads the store at the moment it is called. Had the event come before the
        // write, Stored would be the fallback -1 and not 1234.
        Action<int> handler = v => seen.Add((v, save.Store.GetInt(key, -1)));
        if (eventName is not null)
        {
            typeof(UserData).GetEvent(eventName)!.AddEventHandler(null, handler);
        }

        prop.SetValue(null, 1234);

        Assert.Equal(1234, save.Store.GetInt(key, -1)); // written through at once
        Assert.Equal(1234, prop.GetValue(null));
        if (eventName is null)
        {
            // A property listed without an event must really have none under the usual name, so
            // adding one later means updating its row.
            Assert.Null(typeof(UserData).GetEvent("OnUpdate" + property));
        }
        else
        {
            Assert.Equal([(1234, 1234)], seen); // raised after the write, with the new value
        }
    }

    [Fact]
    public void Every_goods_counter_has_its_property_key_and_event()
    {
        using var save = new TestSave();
        var counters = 0;
        foreach (var family in Enum.GetValues<CounterFamily>())
        {
            foreach (var kind in Enum.GetValues<FieldType>())
            {
                // Not every kind has a counter in every family. A missing pair must throw, since
                // reading it as 0 would hide a wrong call.
                if (!UserData.HasCounter(kind, family))
                {
                    Assert.Throws<ArgumentException>(() => UserData.GetCounter(kind, family));
                    continue;
                }

                counters++;
                // Key, property and event are all derived from this one name: Lua with Kho gives
                // KEY_LuaKho, LuaKho and OnUpdateLuaKho. Renaming an enum member therefore touches
                // the saved keys as well.
                var name = $"{kind}{family}";
                var key = "KEY_" + name;
                Assert.Equal(key, UserData.CounterKey(kind, family));
                var prop = typeof(UserData).GetProperty(name, BindingFlags.Public | BindingFlags.Static);
                Assert.True(prop is not null, $"{name} is missing");
                Assert.Equal(0, prop.GetValue(null));

                var raised = new List<int>();
                var evt = typeof(UserData).GetEvent("OnUpdate" + name);
                // Only these three families raise events. The comparison works both ways, so an
                // extra event on a harvest counter fails the test just as a missing one here does.
                var hasEvent = family is CounterFamily.Kho or CounterFamily.CuaHang or CounterFamily.NhaMay;
                Assert.Equal(hasEvent, evt is not null);
                // The event's own value is ignored and the stored one recorded, which proves that
                // the write comes before the call.
                Action<int> handler = v => raised.Add(save.Store.GetInt(key, -1));
                evt?.AddEventHandler(null, handler);

                UserData.SetCounter(kind, family, 17);
                UserData.AddCounter(kind, family, -20); // no clamping

                Assert.Equal(-3, prop.GetValue(null));
                Assert.Equal(-3, save.Store.GetInt(key, 0));
                // 17 - 20 leaves -3, and listeners hear of both steps. Families without an event
                // leave the list empty.
                Assert.Equal(hasEvent ? [17, -3] : [], raised);
            }
        }

        // The loop skips each pair that HasCounter denies, so a counter dropped by mistake would
        // go unnoticed without this fixed total of 64.
        Assert.Equal(16 + 16 + 14 + 14 + 4, counters);
    }

    [Fact]
    public void A_fresh_save_starts_the_game_afresh()
    {
        using var save = new TestSave();
        Assert.Equal(500, UserData.Coins);
        Assert.Equal(1, UserData.GameLevel);
        Assert.Equal(1, UserData.TutorialIndex);
        Assert.True(UserData.IsVibrate);
        Assert.False(UserData.IsMute);
        Assert.False(UserData.IsMuteBGM);
        // The largest long means that no interruption has been recorded yet.
        Assert.Equal(long.MaxValue, UserData.InteruptionTime);
        Assert.False(UserData.IsFruitUnlocked(0));
        Assert.Empty(save.Store.Entries); // reading writes nothing
    }

    [Fact]
    public void Events_can_be_removed_and_raising_without_listeners_is_safe()
    {
        using var save = new TestSave();
        UserData.Coins = 10; // nobody listens

        var seen = new List<int>();
        Action<int> handler = seen.Add;
        UserData.OnUpdateCoin += handler;
        UserData.Coins = 20;
        UserData.OnUpdateCoin -= handler;
        UserData.OnUpdateCoin -= handler; // removing twice is harmless
        UserData.Coins = 30;

        Assert.Equal([20], seen);
    }

    [Fact]
    public void UnlockNewField_raises_the_kind_and_stores_nothing()
    {
        using var save = new TestSave();
        var seen = new List<int>();
        UserData.OnUnlockedNewField += seen.Add;

        UserData.UnlockNewField((int)FieldType.CaNgu);

        // 7 is the number of CaNgu, passed on as given. The call is only an announcement, so
        // keeping the unlocked state is left to other calls.
        Assert.Equal([7], seen);
        Assert.Empty(save.Store.Entries);
    }

    [Fact]
    public void Unlock_flags_use_their_numbered_keys()
    {
        using var save = new TestSave();
        UserData.SetFruitUnlocked((int)FieldType.TrungGa);
        UserData.SetCharaUnlocked(0);

        // The enum's number becomes part of the key, 3 for TrungGa, so renumbering FieldType would
        // detach unlock flags already saved.
        Assert.Equal(1, save.Store.GetInt("KEY_Fruit_3_Unlocked"));
        Assert.Equal(1, save.Store.GetInt("Chara_0_Unlocked"));
        Assert.True(UserData.IsFruitUnlocked(3));
        Assert.False(UserData.IsCharaUnlocked(1));
    }

    [Fact]
    public void LoadField_creates_and_stores_a_locked_nine_plot_group()
    {
        using var save = new TestSave();
        var data = UserData.LoadField("Lua_0");

        Assert.Equal((0, 9, -999), (data.fieldStatus, data.landAmount, data.currentPrice));
        // Decoding the stored text directly proves that LoadField wrote the new group and did not
        // just return it.
        var stored = Assert.IsType<FieldData>(PrefsUtility.Deserialize(save.Store.GetString("KEY_OF_FIELD_Lua_0")));
        Assert.Equal((0, 9, -999), (stored.fieldStatus, stored.landAmount, stored.currentPrice));
    }

    [Fact]
    public void LoadFieldRanch_creates_a_one_plot_group()
    {
        using var save = new TestSave();
        var data = UserData.LoadFieldRanch("TrungGa_0");

        Assert.Equal((0, 1, -999), (data.fieldStatus, data.landAmount, data.currentPrice));
        Assert.True(save.Store.HasKey("KEY_OF_FIELD_TrungGa_0"));
    }

    [Fact]
    public void Saved_field_group_is_loaded_back()
    {
        using var save = new TestSave();
        UserData.SaveField("CaNgu_1", new FieldData { fieldStatus = 1, landAmount = 2, currentPrice = 40 });

        // The saved values all differ from the ranch defaults 0, 1 and -999, so a group created
        // anew could not pass. It also shows that SaveField and the ranch loader agree on the key.
        var data = UserData.LoadFieldRanch("CaNgu_1");

        Assert.Equal((1, 2, 40), (data.fieldStatus, data.landAmount, data.currentPrice));
    }

    [Fact]
    public void LoadLand_of_a_new_plot_leaves_the_store_untouched()
    {
        using var save = new TestSave();
        var land = UserData.LoadLand("Lua_0_3", 3, FieldType.Lua);

        Assert.Equal((3, LandStatus.Clear, FieldType.Lua), (land.landId, land.landStatus, land.seedType));
        // Field groups and stalls are stored on first load, but a new plot is only returned. It
        // reaches the store when SaveLand is called.
        Assert.Empty(save.Store.Entries);
        Assert.False(save.Store.IsDirty);

        UserData.SaveLand("Lua_0_3", new LandData { landId = 3, landStatus = LandStatus.GrowUp, seedType = FieldType.Lua });
        Assert.Equal(LandStatus.GrowUp, UserData.LoadLand("Lua_0_3", 3, FieldType.Lua).landStatus);
    }

    [Fact]
    public void LoadStore_creates_and_stores_a_locked_level_one_stall()
    {
        using var save = new TestSave();
        var data = UserData.LoadStore(4);

        Assert.Equal((0, 1, -999, 0, 0, 1), (data.storeStatus, data.storeLevel, data.currentPrice, data.coinGet, data.coinCount, data.speedLevel));
        Assert.True(save.Store.HasKey("KEY_OF_STORE_4"));

        data.coinGet = 321;
        UserData.SaveStore(4, data);
        Assert.Equal(321, UserData.LoadStore(4).coinGet);
    }

    [Fact]
    public void A_record_that_cannot_be_read_is_logged_and_treated_as_absent()
    {
        using var save = new TestSave();
        save.Store.SetString("KEY_OF_STORE_2", "garbage!!");
        // This text decodes without error but holds a StoreData, so the type has to be checked as
        // well. Land records use the given name as the whole key, with no prefix.
        save.Store.SetString("Lua_0_1", PrefsUtility.Serialize(new StoreData())); // another record's shape

        var stall = UserData.LoadStore(2);
        var land = UserData.LoadLand("Lua_0_1", 1, FieldType.Lua);

        // Both unreadable records come back with the values of new ones, so the game can go on;
        // the log lines below keep the loss visible.
        Assert.Equal(1, stall.storeLevel);
        Assert.Equal(LandStatus.Clear, land.landStatus);
        Assert.True(save.Log.Contains("Saved record KEY_OF_STORE_2 cannot be read"));
        Assert.True(save.Log.Contains("Saved record Lua_0_1 cannot be read"));
    }

    [Fact]
    public void IsMute_and_IsVibrate_reach_the_store_only_through_Save()
    {
        using var save = new TestSave();
        var muteEvents = new List<bool>();
        UserData.OnChangeMuteSetting += muteEvents.Add;

        UserData.IsMute = true;
        UserData.IsVibrate = false;

        Assert.False(save.Store.HasKey("IS_MUTE_KEY"));
        Assert.False(save.Store.HasKey("IS_VIBRATE_KEY"));
        // The getter and the event follow the setter at once, while the store still has neither
        // key.
        Assert.True(UserData.IsMute);
        Assert.Equal([true], muteEvents);

        UserData.Save();

        Assert.Equal("IS_MUTE_KEY", save.Store.GetString("IS_MUTE_KEY"));
        Assert.Equal(string.Empty, save.Store.GetString("IS_VIBRATE_KEY"));
        // One Save writes both settings and flushes the store a single time.
        Assert.Equal(1, save.Store.SaveCount);
    }

    [Fact]
    public void Cached_settings_ignore_later_store_changes()
    {
        using var save = new TestSave();
        save.Store.SetString("IS_VIBRATE_KEY", "IS_VIBRATE_KEY");
        // This first read is what fills the cache. Without it the next read would see the changed
        // text and return false.
        Assert.True(UserData.IsVibrate);

        save.Store.SetString("IS_VIBRATE_KEY", string.Empty);
        Assert.True(UserData.IsVibrate);
    }

    [Theory]
    [InlineData("IS_VIBRATE_KEY", true)]
    [InlineData("", false)] // empty text is false even though the default is true
    public void IsVibrate_reads_the_bool_text(string stored, bool expected)
    {
        using var save = new TestSave();
        save.Store.SetString("IS_VIBRATE_KEY", stored);
        Assert.Equal(expected, UserData.IsVibrate);
    }

    [Fact]
    public void IsMuteBGM_is_written_at_once()
    {
        using var save = new TestSave();
        var seen = new List<bool>();
        // The list receives true only if the new value is true and the key already exists, so the
        // check below covers the order of write and event too.
        UserData.OnChangeMuteBGMSetting += v => seen.Add(v && save.Store.HasKey("IS_MUTE_BGM_KEY"));

        UserData.IsMuteBGM = true;

        Assert.Equal("IS_MUTE_BGM_KEY", save.Store.GetString("IS_MUTE_BGM_KEY"));
        Assert.Equal([true], seen);
        save.Store.SetString("IS_MUTE_BGM_KEY", string.Empty);
        Assert.False(UserData.IsMuteBGM); // read from the store every time
        // The value is written to the store without flushing it, unlike InteruptionTime, which
        // flushes with each accepted change.
        Assert.Equal(0, save.Store.SaveCount);
    }

    [Fact]
    public void InteruptionTime_is_base_two_text_flushed_at_once()
    {
        using var save = new TestSave();
        var stamp = DateTimeBinary.ToBinary(save.Clock.UtcNow, TimeZoneInfo.Utc);

        UserData.InteruptionTime = stamp;

        // The 64-bit stamp is kept as a string of 0 and 1 digits, not as decimal text like the
        // other dates.
        Assert.Equal(Convert.ToString(stamp, 2), save.Store.GetString("INTERUPTION_TIME"));
        Assert.Equal(stamp, UserData.InteruptionTime);
        Assert.Equal(1, save.Store.SaveCount);
    }

    [Fact]
    public void InteruptionTime_never_moves_backwards_and_then_does_not_flush()
    {
        using var save = new TestSave();
        var later = DateTimeBinary.ToBinary(save.Clock.UtcNow, TimeZoneInfo.Utc);
        var earlier = DateTimeBinary.ToBinary(save.Clock.UtcNow.AddMinutes(-5), TimeZoneInfo.Utc);
        UserData.InteruptionTime = later;
        var text = save.Store.GetString("INTERUPTION_TIME");

        UserData.InteruptionTime = earlier;

        // The stamp from five minutes earlier is dropped: the text is unchanged and the flush
        // count stays at 1, so a clock set back cannot shorten the recorded time.
        Assert.Equal(text, save.Store.GetString("INTERUPTION_TIME"));
        Assert.Equal(1, save.Store.SaveCount);

        var muchLater = DateTimeBinary.ToBinary(save.Clock.UtcNow.AddMinutes(1), TimeZoneInfo.Utc);
        UserData.InteruptionTime = muchLater;
        Assert.Equal(muchLater, UserData.InteruptionTime);
        // A later stamp is accepted again and brings exactly one more flush.
        Assert.Equal(2, save.Store.SaveCount);
    }

    [Fact]
    public void InteruptionTime_keeps_all_64_bits_of_a_negative_local_stamp()
    {
        using var save = new TestSave(zone: TestSave.Tokyo);
        var local = DateTimeBinary.ToBinary(save.Clock.LocalNow, TestSave.Tokyo);
        Assert.True(local < 0);

        UserData.InteruptionTime = local;

        // A negative long has its top bit set, so its base-two text fills all 64 digits. Reading
        // must give the sign back and not reject the text as too large.
        Assert.Equal(64, save.Store.GetString("INTERUPTION_TIME").Length);
        Assert.Equal(local, UserData.InteruptionTime);
    }

    /// <summary>
    /// The rows hold a digit that is not binary, a stray letter at the end, and one digit more than
    /// a long can take.
    /// </summary>
    [Theory]
    [InlineData("12")]
    [InlineData("1010x")]
    [InlineData("11111111111111111111111111111111111111111111111111111111111111111")] // 65 digits
    public void Unreadable_InteruptionTime_reads_as_never_and_is_replaced(string text)
    {
        using var save = new TestSave();
        save.Store.SetString("INTERUPTION_TIME", text);
        Assert.Equal(long.MaxValue, UserData.InteruptionTime);

        var stamp = DateTimeBinary.ToBinary(save.Clock.UtcNow, TimeZoneInfo.Utc);
        UserData.InteruptionTime = stamp;
        // An unreadable value reads as the largest long, and no stamp is later than that. The rule
        // against moving backwards must therefore not count it as a real time, or the damaged text
        // could never be replaced.
        Assert.Equal(stamp, UserData.InteruptionTime);
    }

    [Fact]
    public void First_read_of_a_time_stamp_starts_its_clock()
    {
        using var save = new TestSave(zone: TestSave.Tokyo);
        var first = UserData.LoadTimeOfKey("Key_next_date_reward");

        // Reading an absent key returns the present local time and also stores it, so this read
        // has a lasting effect.
        Assert.Equal(save.Clock.LocalNow, first);
        Assert.Equal(DateTimeKind.Local, first.Kind);
        var text = save.Store.GetString("Key_next_date_reward");
        Assert.Equal(DateTimeBinary.ToBinary(first, TestSave.Tokyo), long.Parse(text, System.Globalization.CultureInfo.InvariantCulture));

        save.Clock.Advance(TimeSpan.FromHours(3));
        // Three hours later the first stamp still comes back, so waiting times count from the
        // first read until SaveTimeOfKey sets a new one.
        Assert.Equal(first, UserData.LoadTimeOfKey("Key_next_date_reward"));

        UserData.SaveTimeOfKey("Key_next_date_reward", save.Clock.LocalNow);
        Assert.Equal(TimeSpan.FromHours(3), UserData.LoadTimeOfKey("Key_next_date_reward") - first);
    }

    [Fact]
    public void An_unreadable_time_stamp_starts_again_from_now()
    {
        using var save = new TestSave();
        save.Store.SetString("KEY_BONUS_GAME", "yesterday");

        // Damaged text is handled like an absent key, except that it is logged. A wait measured
        // from this stamp starts over.
        Assert.Equal(save.Clock.LocalNow, UserData.LoadTimeOfKey("KEY_BONUS_GAME"));
        Assert.True(save.Log.Contains("Saved time KEY_BONUS_GAME is unreadable"));
    }

    [Fact]
    public void Two_bound_states_share_nothing()
    {
        using var first = new TestSave();
        var firstSeen = new List<int>();
        UserData.OnUpdateCoin += firstSeen.Add;
        UserData.Coins = 1;
        UserData.IsMute = true;

        // The inner save takes over the thread's binding until its block ends, and disposing it
        // brings the first one back. Saves must therefore be disposed in the reverse order of
        // their creation.
        using (var second = new TestSave())
        {
            Assert.Equal(500, UserData.Coins);
            Assert.False(UserData.IsMute);
            UserData.Coins = 2;
            Assert.Equal(2, second.Store.GetInt("KEY_COIN_AMOUNT"));
        }

        Assert.Equal(1, UserData.Coins);
        Assert.True(UserData.IsMute);
        // The listener was added while the first save was bound, so the change to 2 in the second
        // one never reached it.
        Assert.Equal([1], firstSeen);
    }

    [Fact]
    public void A_state_registered_as_an_ambient_binds_while_entered()
    {
        using var outer = new TestSave();
        var inner = new UserDataState(new PaddyToPlate.Engine.Storage.MemoryKeyValueStore(), outer.Clock, outer.Log, outer.Device);
        IAmbient ambient = inner;

        ambient.Enter();
        UserData.Coins = 9;
        // Between Enter and Exit the inner state is the current one, so the 9 goes to its store
        // and the outer save still reads its default of 500.
        Assert.Same(inner, UserDataState.Current);
        ambient.Exit();

        Assert.Same(outer.State, UserDataState.Current);
        Assert.Equal(500, UserData.Coins);
        Assert.Equal(9, inner.Store.GetInt("KEY_COIN_AMOUNT"));
    }

    [Fact]
    public void Using_UserData_with_nothing_bound_fails_clearly()
    {
        // This relies on no binding being left on the thread; a TestSave that some test forgot to
        // dispose would make it fail here.
        Assert.Null(UserDataState.CurrentOrNull);
        var ex = Assert.Throws<InvalidOperationException>(() => UserData.Coins);
        Assert.Contains("UserDataState.Bind", ex.Message, StringComparison.Ordinal);
        // Listeners are held by the bound state, so subscribing needs one just as reading does.
        Assert.Throws<InvalidOperationException>(() => UserData.OnUpdateCoin += _ => { });
    }
}
