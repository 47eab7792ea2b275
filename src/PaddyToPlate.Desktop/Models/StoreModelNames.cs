namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The names the Store's, the truck's and the vendor's scene data give their renderers, and how
/// each model is laid out, so scene data can place them without trial and error. Every model is
/// drawn at the farm's size (a person is about 1.3 units tall at scale 1; the farmer stands at
/// scale 1) with its origin on the ground, characters facing +z.
/// <list type="bullet">
/// <item>"stall_1" … "stall_5": the counter for 1 … 5 tables, 3 units wide per table and centred
/// on x, so at the stall's local (1.5 − 1.5·t, 0, 0) table slot i is at the stall's x = −3·i. Cooks
/// stand at z = 0 on a deck 0.5 high (the stall's (−3·i, 0.5, 0)); the counter is 0.85 high with
/// its front at z = −1; nothing reaches beyond x = 1.5 of the stall except awning eaves, so the
/// coin pile from x = 2.1 stays clear.</item>
/// <item>"StoreStaff_1" … "StoreStaff_5": the cooks; turn them 180° to face the camera. Animator
/// states "idle" and "cooking".</item>
/// <item>"Shopkeeper", "VendorFigure": the player's Store character ("idle", "run") and the
/// vendor ("idle_wave").</item>
/// <item>"skin_2" … "skin_21": the diners ("idle", "walk", "eating" and "sit" seated, and the
/// Bar's "bar_eating", "good", "perfect", "notgood"). Seated poses sink the body onto a seat
/// 0.22 high (<see cref="Rendering.CharacterPose.SeatHeight"/>), the "StoreTable" bench.</item>
/// <item>"StoreTable": a bench at the origin and a low table in front of it (+z); its plate spot is
/// <see cref="StorePropModels.PlateOnTable"/> (0, 0.5, 0.5). A diner placed at the table's
/// origin, facing +z, sits on the bench.</item>
/// <item>"StorePlate": a tray with a rice bowl; material float "_Cutoff" 1 … 0 eats the heap away
/// from the top (toppings first), 40 slices.</item>
/// <item>"StoreCoin": one piece of a pile, 0.45 × 0.27 × 0.9 (x, y, z), centred on its base, so
/// piles laid in rows of five 0.5 apart, rows 1 apart and layers 0.3 up close up.</item>
/// <item>"StoreLockSign" (a boarded sign 2 high), "StorePriceMarker" (a pad 2 across whose ring
/// follows "_Arc2" in degrees), "StoreInfoSign" (a 2 × 0.7 board facing −z, centred; level label at
/// (−0.35, 0, −0.06), speed label at (0.65, 0, −0.06)), "StoreQueueMarker" (a floor tile 1 across).</item>
/// <item>"Thief", "Guard": the thief ("run", "run_stole" holding its loot out in front) and the
/// guard ("walk", "run"). "ThiefLootBag" and "ThiefBill": the sack a thief holds (origin at its
/// base) and one bill of the fan over it. "GiftBox": a wrapped box 1 across standing on its base.</item>
/// <item>"Truck": faces +x, its road's direction; 4 long. "TruckCargoBox": a 0.6 crate standing on
/// its base, for the six <see cref="DeliveryModels.BedSlots"/> (bed floor at 0.78).
/// "VendorCart": a hand cart 1.8 × 1.1 with a parasol, facing −z, handles toward +x.</item>
/// </list>
/// </summary>
internal static class StoreModelNames
{
    public static IReadOnlyList<string> All { get; } = Build();

    /// <summary>The names that draw people (posed by their animator).</summary>
    public static IReadOnlyList<string> People { get; } = BuildPeople();

    private static List<string> Build()
    {
        var names = new List<string>();
        for (var t = 1; t <= StallModels.Tiers; t++)
        {
            names.Add(StallModels.Name(t));
        }

        names.AddRange(new[]
        {
            StorePropModels.Table, StorePropModels.Plate, StorePropModels.Coin, StorePropModels.LockSign,
            StorePropModels.PriceMarker, StorePropModels.InfoSign, StorePropModels.QueueMarker,
            DeliveryModels.Truck, DeliveryModels.CargoBox, DeliveryModels.VendorCart,
        });
        names.AddRange(new[] { ThiefModels.LootBag, ThiefModels.Bill, ThiefModels.GiftBox });
        names.AddRange(BuildPeople());
        return names;
    }

    private static List<string> BuildPeople()
    {
        var names = new List<string> { StoreCharacterModels.Shopkeeper, StoreCharacterModels.VendorFigure, ThiefModels.Thief, ThiefModels.Guard };
        for (var t = 1; t <= StoreCharacterModels.StaffTiers; t++)
        {
            names.Add(StoreCharacterModels.StaffName(t));
        }

        for (var n = DinerLooks.First; n <= DinerLooks.Last; n++)
        {
            names.Add(DinerLooks.Name(n));
        }

        return names;
    }
}
