using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;

namespace PaddyToPlate.Tests.Farm.Fields;

/// <summary>Starting a real game at a chosen point of progress, and the field groups and farmer in it.</summary>
internal static class FarmKit
{
    /// <summary>A corner of the Farm far from every field, factory and barn zone.</summary>
    public static readonly Vector3 QuietCorner = new(-137.5f, 0f, -83.5f);

    public static MemoryKeyValueStore Save(int level = 1, int tutorial = 1, int coins = 500)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("KEY_GameLevel", level);
        store.SetInt("KEY_TutorialIndex", tutorial);
        store.SetInt("KEY_COIN_AMOUNT", coins);
        return store;
    }

    /// <summary>Starts the game on <paramref name="store"/>, past the title, with the farmer in the quiet corner.</summary>
    public static GameHost Start(IKeyValueStore store, bool farmerAside = true)
    {
        var host = GameHost.CreateFresh(store: store);
        host.PressPlay();
        host.Idle(2);
        if (farmerAside)
        {
            Place(host, QuietCorner);
        }

        return host;
    }

    public static GameHost Start(int level = 1, int tutorial = 12, int coins = 500) => Start(Save(level, tutorial, coins));

    public static TheField Field(GameHost host, FieldType kind, int index) =>
        host.FindObject($"Field_{kind}_{index}")!.GetComponent<TheField>()!;

    public static PaddyToPlate.Farm.Player Farmer(GameHost host) => host.Find<PaddyToPlate.Farm.Player>()!;

    public static void Place(GameHost host, Vector3 position)
    {
        var farmer = Farmer(host);
        host.With(() => farmer.Transform.Position = position);
        host.Idle(1);
    }

    /// <summary>Pays a group off at once, as standing in it would, without touching the balance left.</summary>
    public static void Buy(GameHost host, TheField field)
    {
        host.With(() =>
        {
            UserData.Coins += field.unlockPrice;
            var guard = 0;
            while (!field.isUnlocked && guard++ < 100000)
            {
                field.SetIsNearlyPlayer(true);
            }
        });
        Assert.True(field.isUnlocked);
    }
}
