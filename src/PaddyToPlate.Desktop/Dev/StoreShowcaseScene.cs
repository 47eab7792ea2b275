using System.Numerics;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using static PaddyToPlate.Desktop.Dev.ShowcaseKit;

namespace PaddyToPlate.Desktop.Dev;

/// <summary>
/// A busy Store made of the Store's own models, without the Store's rules: three counters of
/// different tiers with their cooks, diners eating at the tables and queueing, coin piles laid as
/// the stalls lay them, the shopkeeper, a stall on sale, a locked one, and the truck and vendor.
/// Stalls use the game's layout: the counter at (1.5 − 1.5·t, 0, 0) of the stall, cooks at
/// (−3·i, 0.5, 0), the queue from (2, 0, −4), the pile from (2.1, 0, 0).
/// </summary>
internal static class StoreShowcaseScene
{
    public static void Build(World world)
    {
        using var scope = world.Enter();
        var camObject = world.CreateObject("Camera");
        const float pitch = 50f;
        var target = new Vector3(0.6f, 0, 1.5f);
        var rad = pitch * MathF.PI / 180f;
        camObject.Transform.LocalPosition = target + new Vector3(0, MathF.Sin(rad) * 60f, -MathF.Cos(rad) * 60f);
        camObject.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
        camObject.AddComponent(new Camera { Orthographic = true, OrthographicSize = 10.5f, NearClip = 0.3f, FarClip = 200f, BackgroundColor = new Color4(0.98f, 0.9f, 0.78f, 1f) });

        Put(world, "Ground_Store", new Vector3(0, 0, 0), new Vector3(40, 1, 40));

        var diner = 2;
        Stall(world, new Vector3(3.5f, 0, 9.5f), 3, seated: 3, queue: 1, coins: 27, ref diner);
        Stall(world, new Vector3(-0.5f, 0, 2.5f), 2, seated: 2, queue: 3, coins: 13, ref diner);
        Stall(world, new Vector3(-3.2f, 0, -4.5f), 1, seated: 1, queue: 2, coins: 6, ref diner);

        var keeper = Put(world, StoreCharacterModels.Shopkeeper, new Vector3(2.2f, 0, 1.1f), Vector3.One * 1.2f, 0.5f);
        keeper.Transform.LocalEulerAngles = new Vector3(0, 215f, 0);
        keeper.AddComponent<Animator>().Play("run");

        // The next stall on sale, half paid, and the one after it still locked.
        var sale = Put(world, StorePropModels.PriceMarker, new Vector3(4.8f, 0, -4.2f), Vector3.One * 1.4f);
        sale.GetComponent<MeshRenderer>()!.Material.SetFloat("_Arc2", 210f);
        Put(world, StorePropModels.LockSign, new Vector3(5.4f, 0, -7.6f), Vector3.One, 0.5f);

        var cart = Put(world, DeliveryModels.VendorCart, new Vector3(-4.4f, 0, -9.4f), Vector3.One, 0.9f);
        cart.Transform.LocalEulerAngles = new Vector3(0, 20f, 0);
        var vendor = Put(world, StoreCharacterModels.VendorFigure, new Vector3(-2.7f, 0, -9.9f), Vector3.One * 1.2f, 0.45f);
        vendor.Transform.LocalEulerAngles = new Vector3(0, 200f, 0);
        vendor.AddComponent<Animator>().Play("idle_wave");

        var truck = Put(world, DeliveryModels.Truck, new Vector3(2.9f, 0, -10.6f), Vector3.One, 1.6f);
        foreach (var slot in DeliveryModels.BedSlots)
        {
            Put(world, DeliveryModels.CargoBox, slot.ToNumerics(), Vector3.One, parent: truck);
        }
    }

    private static void Stall(World world, Vector3 at, int tier, int seated, int queue, int coins, ref int diner)
    {
        var stall = world.CreateObject("Stall_" + tier);
        stall.Transform.LocalPosition = at;
        Put(world, StallModels.Name(tier), new Vector3(1.5f - (1.5f * tier), 0, 0), Vector3.One, parent: stall);
        for (var i = 0; i < tier; i++)
        {
            var cook = Put(world, StoreCharacterModels.StaffName(Math.Min(StoreCharacterModels.StaffTiers, tier + (i % 2 * 2))), new Vector3(-3f * i, StallModels.DeckTop, 0), Vector3.One, parent: stall);
            cook.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
            var animator = cook.AddComponent<Animator>();
            animator.Play(i % 2 == 0 ? "cooking" : "idle");

            var tablePos = new Vector3(-3f * i, 0, -2.3f);
            Put(world, StorePropModels.Table, tablePos, Vector3.One, 0.4f, stall);
            if (i < seated)
            {
                var plate = Put(world, StorePropModels.Plate, tablePos + StorePropModels.PlateOnTable.ToNumerics() + new Vector3(0.12f, 0, 0), Vector3.One * 1.2f, parent: stall);
                plate.GetComponent<MeshRenderer>()!.Material.SetFloat("_Cutoff", 1f - (0.3f * i));
                var d = Put(world, DinerLooks.Name(diner++), tablePos, Vector3.One, parent: stall);
                d.AddComponent<Animator>().Play("eating");
            }
            else
            {
                Put(world, StorePropModels.QueueMarker, tablePos + new Vector3(0, 0.01f, -0.8f), Vector3.One * 0.8f, parent: stall);
            }
        }

        for (var q = 0; q < queue; q++)
        {
            var d = Put(world, DinerLooks.Name(diner++), new Vector3(2f + (1.3f * q), 0, -4f), Vector3.One, 0.4f, stall);
            d.Transform.LocalEulerAngles = new Vector3(0, q == 0 ? 200f : 270f, 0);
            d.AddComponent<Animator>().Play(q == queue - 1 ? "walk" : "idle");
            Put(world, StorePropModels.QueueMarker, new Vector3(2f + (1.3f * q), 0.01f, -4f), Vector3.One * 0.9f, parent: stall);
        }

        // The pile as a stall lays it: rows of five 0.5 apart, three rows 1 apart, layers 0.3 up.
        for (var c = 0; c < coins; c++)
        {
            var layer = c / 15;
            var row = c % 15 / 5;
            var col = c % 5;
            var coin = Put(world, StorePropModels.Coin, new Vector3(2.1f + (0.5f * col), 0.3f * layer, row), Vector3.One, parent: stall);
            coin.Transform.LocalEulerAngles = new Vector3(0, ((c * 37) % 11) - 5f, 0);
        }

        if (tier < 3)
        {
            return;
        }

        // Only the back stall's board: the others would hang over the stall behind.
        var sign = Put(world, StorePropModels.InfoSign, new Vector3(1.5f - (1.5f * tier), 5.4f, 0.6f), Vector3.One, parent: stall);
        sign.Transform.LocalEulerAngles = new Vector3(50f, 0, 0);
    }
}
