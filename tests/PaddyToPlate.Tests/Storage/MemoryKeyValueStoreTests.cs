/*
 * Checks the in-memory store through its public calls: a key holds one value whatever its kind,
 * and the dirty flag follows real changes rather than calls.
 */
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Storage;

public sealed class MemoryKeyValueStoreTests
{
    [Fact]
    public void A_key_holds_one_kind_and_reads_of_another_kind_give_the_default()
    {
        var store = new MemoryKeyValueStore();
        // The second write replaces the int, so the key is then a text and GetInt falls back to
        // the -1 passed in.
        store.SetInt("K", 5);
        store.SetString("K", "five");

        Assert.Equal("five", store.GetString("K"));
        Assert.Equal(-1, store.GetInt("K", -1));
        Assert.Equal(0.5f, store.GetFloat("K", 0.5f));
        Assert.Equal("none", store.GetString("absent", "none"));
    }

    [Fact]
    public void Dirty_after_a_real_change_clean_after_save()
    {
        var store = new MemoryKeyValueStore();
        Assert.False(store.IsDirty);

        store.SetInt("A", 1);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        store.SetInt("A", 1); // same value: nothing to write
        store.DeleteKey("absent");
        Assert.False(store.IsDirty);

        // Removing a key that exists is a change, but nothing saves it here, so SaveCount stays at
        // 1.
        store.DeleteKey("A");
        Assert.True(store.IsDirty);
        Assert.False(store.HasKey("A"));
        Assert.Equal(1, store.SaveCount);
    }
}
