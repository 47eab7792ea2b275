/*
 * Runs the stall's customers from arrival to payment. Each step, UpdateCustomers may spawn a
 * customer at the back of CustomerList, then SeatHead moves a waiting head to a free table, and
 * the rest of the queue is given its places. A table's marker doubles as its free flag: active
 * means free, and SeatHead hides it to claim the table. CheckBill frees the table again, takes the
 * meal from the store stock and adds its value to the coin pile. The seated list links customers
 * to tables through tableIndex, so that index must be set before a customer joins it.
 */
using PaddyToPlate.Books;
using System.Globalization;
using System.Numerics;
using PaddyToPlate.Core;

namespace PaddyToPlate.Store;

/// <summary>Arrivals, the queue, seating, and the bill a customer pays from the store stock.</summary>
public sealed partial class TheStore
{
    /// <summary>Where new customers appear and where the head of the queue stands, in the stall's space.</summary>
    public static readonly Vector3 ArrivalPoint = new(7f, 0f, -4f);
    public static readonly Vector3 QueueHead = new(2f, 0f, -4f);
    public const float QUEUE_SPACING = 1.3f;

    private const string QUEUE_LOG = "### CustomerList count : ";
    private static readonly string[] QueueLogLines = [.. Enumerable.Range(0, 8).Select(n => QUEUE_LOG + n.ToString(CultureInfo.InvariantCulture))];

    private readonly List<TheCustomer> seated = new();

    /// <summary>Customers seated at a table and not yet gone.</summary>
    public IReadOnlyList<TheCustomer> Seated => seated;

    /// <summary>Settles one meal at table <paramref name="tableIdx"/>: rice and a portion of every kind in stock, paid onto the pile.</summary>
    public void CheckBill(int tableIdx)
    {
        CleanupTable(tableIdx);
        var g = UserData.GameLevel;
        var s = storeLevel;
        var random = World.Random;
        // Summed as long, so that many kinds at high levels cannot overflow before Stock.Clamp
        // brings the bill back to an int.
        long gains = 0;

        // Drawn once per bill: each farm kind uses this same portion, and a kind holding less than
        // it is skipped whole, adding nothing.
        var farmPortion = StoreRules.FarmPortion(g, s, random);
        if (Stock.Held(UserData.GaoCuaHang) > 0)
        {
            TakeFromStock(FieldType.Gao, 1);
        }

        // Indexed loops: a foreach over the read-only lists would box an enumerator every bill.
        for (var i = 0; i < StoreRules.FarmKinds.Count; i++)
        {
            var (kind, bonus) = StoreRules.FarmKinds[i];
            if (Stock.Held(UserData.GetCounter(kind, CounterFamily.CuaHang)) >= farmPortion)
            {
                TakeFromStock(kind, farmPortion);
                // With game level 3, store level 2 and a bonus of 4, this kind adds 9, however
                // many units the portion took.
                gains += (long)g + s + bonus;
            }
        }

        var seaPortion = StoreRules.SeaPortion(g, s, random);
        for (var i = 0; i < StoreRules.SeaKinds.Count; i++)
        {
            var (kind, bonus) = StoreRules.SeaKinds[i];
            if (Stock.Held(UserData.GetCounter(kind, CounterFamily.CuaHang)) >= seaPortion)
            {
                TakeFromStock(kind, seaPortion);
                gains += (long)g + s + bonus;
            }
        }

        // The base of both levels plus the rice bonus is paid even when no kind could be served.
        var bill = Stock.Clamp((long)g + s + StoreRules.RICE_BONUS + gains);
        var pile = data.coinGet;
        data.coinGet = Stock.Add(pile, bill);
        // Books what the pile really grew by, which is less than the bill if the addition is
        // capped.
        Ledger.Book(LedgerLine.Bill, data.coinGet - pile);
        // Only the number of coins stops at the limit; the pile's value in coinGet goes on
        // growing.
        if (data.coinCount < StoreRules.COIN_LIMIT)
        {
            data.coinCount++;
            GenerateCoin();
        }

        onBillPaid?.Invoke(bill);
    }

    public void ShowSushiOnTable(int tableIdx, bool value)
    {
        if (tableIdx >= 0 && tableIdx < SushiList.Count && SushiList[tableIdx] is { } plate && plate.ActiveSelf != value)
        {
            plate.SetActive(value);
        }
    }

    /// <summary>Table <paramref name="tableIdx"/> is free again.</summary>
    public void CleanupTable(int tableIdx)
    {
        if (tableIdx >= 0 && tableIdx < TableList.Count)
        {
            TableList[tableIdx]?.SetActive(tableIdx < totalTable);
        }

        // Runs backwards because RemoveAt shifts the later entries down.
        for (var i = seated.Count - 1; i >= 0; i--)
        {
            if (seated[i].tableIndex == tableIdx)
            {
                seated.RemoveAt(i);
            }
        }
    }

    /// <summary>A customer has walked off: it no longer counts for this stall.</summary>
    public void ForgetCustomer(TheCustomer customer)
    {
        CustomerList.Remove(customer);
        seated.Remove(customer);
    }

    // The one place a bill takes goods out of the store stock (a negative counter holds nothing).
    private void TakeFromStock(FieldType kind, int amount)
    {
        UserData.SetCounter(kind, CounterFamily.CuaHang, Stock.Held(UserData.GetCounter(kind, CounterFamily.CuaHang)) - amount);
        Ledger.Book(LedgerLine.Eaten, -amount, kind);
        onEaten?.Invoke(kind, amount);
    }

    /// <summary>
    /// Lets LoadStall3D rebuild the tables without showing an occupied one as free.
    /// </summary>
    private bool IsTaken(int table)
    {
        foreach (var c in seated)
        {
            if (c.tableIndex == table)
            {
                return true;
            }
        }

        return false;
    }

    private void UpdateCustomers()
    {
        var dt = World.Time.DeltaTime;
        // Speed level 1 runs the timer at normal pace, level 10 at 1.9 times. It also runs while
        // the queue is full, so a customer can come as soon as a place opens.
        timingCreateCustomer += dt * (0.9f + (0.1f * speedLevel));
        if (timingCreateCustomer > delayCallCustomer && CustomerList.Count < limitComingList)
        {
            timingCreateCustomer = 0f;
            delayCallCustomer = isSpeedUp ? 0.5f : 0.5f * World.Random.Range(1, 5);
            CreateCustomer();
        }

        // Seated before the places are handed out, so those still coming close up in the same
        // step: index 2 heads for x = 2 + 2.6 = 4.6.
        SeatHead();
        for (var i = 0; i < CustomerList.Count; i++)
        {
            var c = CustomerList[i];
            if (c.myState == TheCustomer.State.Coming)
            {
                c.TargetMoving = QueueHead + new Vector3(QUEUE_SPACING * i, 0f, 0f);
                c.needCallSpeedUp = isSpeedUp;
            }
        }
    }

    private void CreateCustomer()
    {
        var template = StoreManager.InstanceOrNull?.theCustomerBase;
        if (template is null)
        {
            return;
        }

        var go = World.Pool.Spawn(template, GameObject);
        var customer = go.GetComponent<TheCustomer>() ?? go.AddComponent<TheCustomer>();
        // Taken before the new customer joins the list, while the last entry is still the one to
        // stand behind.
        var target = CustomerList.Count == 0 ? QueueHead : CustomerList[^1].Transform.LocalPosition + new Vector3(QUEUE_SPACING, 0f, 0f);
        go.Transform.LocalPosition = ArrivalPoint;
        customer.Begin(speedLevel);
        customer.TargetMoving = target;
        go.SetActive(true);
        CustomerList.Add(customer);
        if (World.Log.KeepsDebug)
        {
            World.Log.Debug(QueueLogLine(CustomerList.Count));
        }
    }

    // The arrival's log line for each queue length a stall can have, made once.
    private static string QueueLogLine(int count) =>
        count >= 0 && count < QueueLogLines.Length ? QueueLogLines[count] : QUEUE_LOG + count.ToString(CultureInfo.InvariantCulture);

    private void SeatHead()
    {
        // Without rice nobody is seated and the queue stays as it is; past game level 1 the popup
        // is requested on each such step.
        if (Stock.Held(UserData.GaoCuaHang) <= 0)
        {
            if (UserData.GameLevel > 1)
            {
                StoreManager.InstanceOrNull?.ShowPopupOutOfVegetable();
            }

            return;
        }

        if (CustomerList.Count == 0 || CustomerList[0].myState != TheCustomer.State.Waiting)
        {
            return;
        }

        for (var i = 0; i < totalTable && i < TableList.Count; i++)
        {
            if (TableList[i] is not { ActiveSelf: true } marker)
            {
                continue;
            }

            marker.SetActive(false);
            var head = CustomerList[0];
            // Converted to the stall's space, the one the queue points use; the customer walks to
            // a spot 1.5 short of the seat on z, and eats at the seat itself.
            var seat = Transform.InverseTransformPoint(marker.Transform.Position);
            seat.Y = 0f;
            head.myState = TheCustomer.State.GotoTable;
            head.TargetMoving = seat + new Vector3(0f, 0f, -1.5f);
            head.TargetEating = seat;
            head.refStore = this;
            head.tableIndex = i;
            CustomerList.RemoveAt(0);
            seated.Add(head);
            // One customer per call; the next head waits for a later step.
            return;
        }
    }
}
