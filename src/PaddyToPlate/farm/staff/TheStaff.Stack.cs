using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Farm;

/// <summary>The worker's stack: its rows rebuilt from the staff counters, when it is full, and unloading at a drop-off.</summary>
public sealed partial class TheStaff
{
    /// <summary>
    /// Adds rows of <paramref name="kind"/> until they show its staff counter (20 units a row, rounded
    /// up), up to the most a stack shows (<see cref="BarnRules.MOST_CARRIED_ROWS"/>).
    /// </summary>
    public void UpdateStack(FieldType kind, bool animate)
    {
        if (!HasRows(kind))
        {
            return;
        }

        Stack.Rebuild(kind, RowParent, animate, 0f);
    }

    /// <summary>Puts one row of <paramref name="kind"/> on top of the stack.</summary>
    public void LoadStack(FieldType kind, bool animate, float delay) => Stack.Load(kind, RowParent, animate, delay);

    /// <summary>
    /// Unloads one row into its destination (the factory input for paddy and soybeans, the barn for
    /// the rest) unless that already holds <paramref name="capacity"/>: up to 20 units move, and
    /// whatever would pass the capacity stays with the worker. False when nothing moved.
    /// </summary>
    public bool DeStack(GameObject row, int capacity)
    {
        var index = StackList.IndexOf(row);
        if (index < 0)
        {
            return false;
        }

        var kind = StackKinds[index];
        return Profile.DropOffFor(kind) is { } destination && Stack.UnloadRow(row, kind, destination.Family, capacity, DropOff, stackParrent);
    }

    /// <summary>A few copies of the kind's item hop off the stack and fly to its icon over the drop-off.</summary>
    public void DeStackAnim(FieldType kind, Vector3 position) => Stack.ShowUnloaded(kind, position, DropOff, stackParrent);

    /// <summary>Lays the rows still shown out again from the bottom.</summary>
    public void UpdateStackPosition() => Stack.Relayout(null, stopTweens: false);

    public void ResetStack() => Stack.Reset();

    /// <summary>The stock the worker delivers to, of its own kind: the factory input for paddy and soybeans, the barn for the rest.</summary>
    public int DestinationStock() => Profile.Farms(fieldType) ? Profile.StockOf(fieldType) : 0;

    /// <summary>
    /// Whether the worker must deliver before harvesting more: paddy and soybean workers keep room
    /// for <see cref="FACTORY_KIND_ALLOWANCE"/> units beside the product they carry; the others stop at the capacity.
    /// </summary>
    public bool IsStackFull()
    {
        var cap = CarryCapacity;
        if (Factory is { } factory)
        {
            return Stock.Add(Stock.Total(Carried(factory.Product), Carried(fieldType)), FACTORY_KIND_ALLOWANCE) >= cap;
        }

        // A kind the area does not farm counts as full.
        return !Profile.Farms(fieldType) || Carried(fieldType) >= cap;
    }

    private static bool HasRows(FieldType kind) => kind is >= FieldType.Lua and <= FieldType.NuocTuong;

    private static int Carried(FieldType kind) => UserData.GetCounter(kind, CounterFamily.ThuHoachStaff);

    private GameObject RowParent => stackParrent?.GameObject ?? GameObject;

    private void PrepareUnload() => Stack.BeginPass();

    /// <summary>One step of unloading at a drop-off: a row every 0.3 s from the top down; rows this drop-off does not take cost no wait.</summary>
    private void UnloadTick(bool atFactory, float dt)
    {
        switch (Stack.Step(dt))
        {
            case CarriedStack.Tick.PassEnded:
                EndUnloading(atFactory);
                return;
            case CarriedStack.Tick.Offer:
                break;
            default:
                return;
        }

        var dropOff = atFactory ? Factory?.InputStore : Profile.Barn;
        var takes = dropOff is not null && dropOff.Takes(Stack.RowKind);
        if (takes)
        {
            DeStack(Stack.Row!, dropOff!.Capacity);
        }

        // Rows this drop-off does not take cost no wait.
        Stack.Offered(takes);
    }

    private void EndUnloading(bool atFactory)
    {
        stepType = atFactory ? StepType.ToRamen : StepType.BackToField;
        if (StackTotalRow <= 0 && StackList.Count > 0)
        {
            ResetStack();
        }
        else
        {
            Stack.DropUnloaded();
        }

        // A row a nearly full store took only part of came back as units without a row of their
        // own; give them one, so they show and can be unloaded next time.
        UpdateStack(fieldType, false);
        if (Factory is { } factory)
        {
            UpdateStack(factory.Product, false);
        }

        maxText?.SetActive(false);
        SetAnim("idle");
    }

    // Where the worker is unloading: the icon of what it unloads shows over it.
    private Transform? DropOff => NearestStand(stepType == StepType.ToFactory ? fieldType : BarnKind, Transform.Position);
}
