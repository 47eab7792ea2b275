using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Profiles;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Farm;

/// <summary>
/// The stack carried on the back of the farmer (and of the sea farmer): one row per 20 units of a
/// kind carried. The amounts live in the saved ThuHoach counters; the rows only show them, and
/// standing near the barn or a factory unloads them one row every 0.3 s, from the top down.
/// </summary>
public sealed class MainPlayer : Carrier
{
    // Scene settings.
    public GameObject? stackParent;
    public GameObject? maxText;

    /// <summary>Where the unloaded items fly to: the drop-off being served (set by the carrier before each unloading check).</summary>
    public Transform? unloadTarget;

    // A row's copies fly for at most 0.3 + 0.3 + 0.4 + 0.3 s and a row is unloaded at most every
    // 0.3 s: no more than five unloads have copies in the air.
    private const int UNLOADS_IN_FLIGHT = 5;

    // An icon shows for 1.5 s: six unloads at most have one up.
    private const int ICONS_UP = 6;

    // A flying copy's or an icon's sequence and the three steps in it.
    private const int TWEENS_PER_FLIGHT = 4;

    private CarriedStack? stack;

    /// <summary>What the stack's area is made of: which drop-off takes which kind.</summary>
    public AreaProfile Profile => AreaProfiles.Of(mySceneType);

    /// <summary>The rows on the farmer's back (their names in the game's terms are <see cref="Carrier"/>'s).</summary>
    public override CarriedStack Stack => stack ??= new CarriedStack(this, CounterFamily.ThuHoach, bareRows: false, UnloadStyle.Player);

    /// <summary>The stack's area (the Farm or the Sea): which barn it unloads into.</summary>
    public SceneType mySceneType { get => Stack.Area; set => Stack.Area = value; }

    /// <summary>Rows shown (not yet unloaded) in the stack.</summary>
    public int ShownRowCount => Stack.ShownRowCount;

    /// <summary>
    /// Adds rows until the kind's rows match its carried amount (one row per started 20 units), up
    /// to the most a stack shows (<see cref="BarnRules.MOST_CARRIED_ROWS"/>); rows are never removed here.
    /// </summary>
    public void UpdateStack(FieldType seedType, bool needAnim) => Stack.Rebuild(seedType, stackParent ?? GameObject, needAnim);

    /// <summary>Puts one row of <paramref name="kind"/> on top of the stack.</summary>
    public bool LoadStack(FieldType kind, bool needAnim) => Stack.Load(kind, stackParent ?? GameObject, needAnim);

    /// <summary>
    /// Called every frame with the distance to the nearest drop-off and what it is (null when there
    /// is none): within its zone (6 units of a barn, 4 of a factory's input) a row it takes goes into
    /// it every 0.3 s, from the top down.
    /// </summary>
    public void CheckSendToBarn(float radius, DropOffRule? dropOff)
    {
        if (dropOff is null || radius >= dropOff.ZoneRadius)
        {
            // The first row goes as soon as the carrier walks in.
            Stack.BeginPass();
            if (StackTotalRow <= 0 && StackList.Count > 0)
            {
                ResetStack();
            }

            ResyncRows();
            return;
        }

        switch (Stack.Step(World.Time.DeltaTime))
        {
            case CarriedStack.Tick.Waiting:
                return;
            case CarriedStack.Tick.PassEnded:
                // A new pass from the top: the top row is looked at on the next frame, so every row
                // a full store refused, the top one included, is tried again while the carrier waits
                // (passing over the top row here would leave a single refused row there for good).
                Stack.BeginPass();
                return;
            case CarriedStack.Tick.Offer:
                var kind = Stack.RowKind;
                var takes = dropOff.Takes(kind);
                if (takes)
                {
                    MoveRow(Stack.Row!, kind, dropOff);
                }

                // Nothing for this drop-off here: the next row is looked at on the next frame.
                Stack.Offered(takes || dropOff.PausesForEveryRow);
                break;
        }

        SetMaxText(false);
    }

    /// <summary>
    /// One step of unloading at whichever drop-off of the stack's area is nearest
    /// <paramref name="from"/> (see <see cref="CheckSendToBarn"/>); that drop-off, or null when the area has none.
    /// </summary>
    public DropOff? UnloadAtNearest(Vector3 from)
    {
        var distance = float.PositiveInfinity;
        var dropOff = DropOffRegistry.In(World)?.Nearest(mySceneType, from, out distance);
        unloadTarget = dropOff?.Centre;
        CheckSendToBarn(distance, dropOff?.Rule);
        return dropOff;
    }

    /// <summary>Unloads one row into the drop-off of this stack's area that takes its kind (the barn for kinds 2–15); false when none takes it or it is full.</summary>
    public bool DeStack(GameObject row, FieldType kind) => Profile.DropOffFor(kind) is { } dropOff && MoveRow(row, kind, dropOff);

    /// <summary>Unloads one paddy row into the rice mill's input.</summary>
    public bool DeStackLuaMi(GameObject row) => DeStack(row, FieldType.Lua);

    /// <summary>Unloads one soybean row into the soy factory's input.</summary>
    public bool DeStackDauNanh(GameObject row) => DeStack(row, FieldType.DauNanh);

    /// <summary>Four copies of the kind's item hop out of the stack and fly to the kind's icon at the drop-off.</summary>
    public void DeStackAnim(FieldType kind, Vector3 position) => Stack.ShowUnloaded(kind, position, unloadTarget, stackParent?.Transform);

    /// <summary>Lays the rows still shown out again from the bottom.</summary>
    public void UpdateStackPosition() => Stack.Relayout(stackParent, stopTweens: true);

    public void ResetStack() => Stack.Reset();

    /// <summary>
    /// Builds what the stack can have out at once at the top stack level (its rows, and the copies,
    /// icons and tweens of five rows unloaded in a row) into the pools, once, as the scene is wired:
    /// neither a stack upgrade (a taller stack than ever) nor a long unloading then builds a row
    /// during play, and the sea farmer, who starts only when the Sea is first shown, builds nothing
    /// then. The pools are shared with the workers, who reserve their own share.
    /// </summary>
    public void ReserveWhatFlies(GameManager gm)
    {
        Stack.Reserve(stackParent ?? GameObject);
        var rows = Stock.Rows(BarnRules.CarryCapacity(BarnRules.MAX_LEVEL), AmountPerRow) + (UNLOADS_IN_FLIGHT * UnloadStyle.Player.MaxCopies);
        foreach (var kind in Profile.CarriedKinds)
        {
            if (KindTemplates.Of(gm.FruitListNoBody, kind) is { } row)
            {
                World.Pool.Prewarm(row, rows);
            }

            if (KindTemplates.Of(gm.FruitListIcon, kind) is { } icon)
            {
                World.Pool.Prewarm(icon, ICONS_UP);
            }
        }

        // One row unloaded at a time whatever its kind: the tweens are shared by every kind. A row
        // loaded grows in; a flying copy is a sequence of a jump, a move and a callback, an icon a
        // sequence of two scales and a callback.
        var copies = UNLOADS_IN_FLIGHT * UnloadStyle.Player.MaxCopies;
        World.Tweens.Prewarm(BarnRules.MOST_CARRIED_ROWS + (copies * TWEENS_PER_FLIGHT) + (ICONS_UP * TWEENS_PER_FLIGHT), copies + ICONS_UP);
    }

    // Units a nearly full store handed back keep a row of their own once the carrier walks on,
    // so they show on the stack and can be unloaded later.
    private void ResyncRows()
    {
        // Only the area's own kinds: the Farm's farmer and the sea farmer carry in one counter family.
        var grew = false;
        foreach (var kind in Profile.CarriedKinds)
        {
            var carried = UserData.GetCounter(kind, CounterFamily.ThuHoach);
            var shown = RowsOf(kind);
            if (carried > shown * AmountPerRow && BarnRules.RoomForRow(StackTotalRow, shown))
            {
                if (!grew)
                {
                    Stack.DropUnloaded();
                    grew = true;
                }

                UpdateStack(kind, false);
            }
        }

        if (grew)
        {
            destackIdx = StackList.Count - 1;
        }
    }

    // Moves one row (20 units, or what is left) from the carried counter into the drop-off's store;
    // whatever the store cannot hold goes back on the stack. False when the store is full.
    private bool MoveRow(GameObject row, FieldType kind, DropOffRule dropOff) =>
        Stack.UnloadRow(row, kind, dropOff.Family, dropOff.Capacity, unloadTarget, stackParent?.Transform);

    private void SetMaxText(bool value) => maxText?.SetActive(value);
}
