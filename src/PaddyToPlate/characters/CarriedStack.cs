using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Farm;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Characters;

/// <summary>
/// The stack a character carries: one row per 20 units of a kind, the amounts kept in a saved
/// counter family (the farmer's ThuHoach, the workers' ThuHoachStaff) that the rows only show.
/// It rebuilds its rows from those counters, lays them out, and unloads them at a drop-off one
/// every 0.3 s from the top down, each through <see cref="GoodsTransfer"/>, in its carrier's
/// <see cref="UnloadStyle"/>. Every character and worker that carries holds one.
/// </summary>
public sealed class CarriedStack
{
    public const float UNLOAD_PERIOD = 0.3f;
    public const float ROW_SCALE = 0.2f;
    public const float ROW_Z = -0.12f;
    public const float BASE_Y = 0.05f;
    public const int KIND_COUNT = (int)FieldType.NuocTuong + 1;

    private readonly Component owner;
    private readonly bool bareRows;
    private readonly UnloadStyle style;
    private readonly int[] rows = new int[KIND_COUNT];
    private readonly List<FieldType> kinds = new();

    /// <param name="owner">The character; its world spawns and releases the rows.</param>
    /// <param name="carried">The counter family holding the carried amounts.</param>
    /// <param name="bareRows">Whether a kind with no model still gets a (bare) row object, so unloading can walk it.</param>
    /// <param name="style">How the carrier's unloading looks.</param>
    public CarriedStack(Component owner, CounterFamily carried, bool bareRows, UnloadStyle style)
    {
        this.owner = owner;
        Carried = carried;
        this.bareRows = bareRows;
        this.style = style;
    }

    /// <summary>What happened on one step at a drop-off.</summary>
    public enum Tick
    {
        /// <summary>The 0.3 s between rows are not over.</summary>
        Waiting,

        /// <summary>Every row has been looked at; the carrier decides what follows.</summary>
        PassEnded,

        /// <summary>The row looked at is hidden or gone: passed over at no wait.</summary>
        Skipped,

        /// <summary>A shown row is offered (see <see cref="Row"/>); answer with <see cref="Offered"/>.</summary>
        Offer,
    }

    public CounterFamily Carried { get; }

    /// <summary>The carrier's area: what an unloading looks like is shown only while it is the area on screen.</summary>
    public GameManager.SceneType Area = GameManager.SceneType.Farm;

    public float StackSpace = 0.1f;
    public int AmountPerRow = 20;
    public float MaxY = BASE_Y;

    /// <summary>Rows shown, of every kind.</summary>
    public int TotalRows;

    /// <summary>The row objects, bottom first; unloaded rows stay here hidden until they are dropped or the stack is reset.</summary>
    public List<GameObject> Rows = new();

    /// <summary>The row the unloading looks at next (counting down from the top).</summary>
    public int NextRow;

    /// <summary>Seconds between two rows unloaded (a carrier's setting: the Sea's workers unload twice as fast).</summary>
    public float Period = UNLOAD_PERIOD;

    /// <summary>Seconds since the last row was looked at.</summary>
    public float Timer = UNLOAD_PERIOD;

    /// <summary>The kinds of the rows of <see cref="Rows"/>, in the same order.</summary>
    public IReadOnlyList<FieldType> Kinds => kinds;

    /// <summary>The row offered by the last <see cref="Tick.Offer"/>, and its kind.</summary>
    public GameObject? Row { get; private set; }

    public FieldType RowKind { get; private set; }

    /// <summary>Rows shown (not yet unloaded).</summary>
    public int ShownRowCount
    {
        get
        {
            var n = 0;
            foreach (var item in Rows)
            {
                if (!item.IsDestroyed && item.ActiveSelf)
                {
                    n++;
                }
            }

            return n;
        }
    }

    private World World => owner.World;

    /// <summary>
    /// Makes room for the tallest stack in the rows' lists and among <paramref name="parent"/>'s
    /// children, so that a carrier's first tall load (a sea worker's may come after many minutes of
    /// work) grows nothing during play.
    /// </summary>
    public void Reserve(GameObject parent)
    {
        Rows.EnsureCapacity(BarnRules.MOST_CARRIED_ROWS);
        kinds.EnsureCapacity(BarnRules.MOST_CARRIED_ROWS);
        parent.Transform.ReserveChildren(parent.Transform.ChildCount + BarnRules.MOST_CARRIED_ROWS);
    }

    /// <summary>Rows of <paramref name="kind"/> shown.</summary>
    public int RowsOf(FieldType kind) => (int)kind < KIND_COUNT ? rows[(int)kind] : 0;

    /// <summary>
    /// Adds rows until the kind's rows show its carried amount (one row per started 20 units), up
    /// to the most a stack shows (<see cref="BarnRules.MOST_CARRIED_ROWS"/>); rows are never removed here.
    /// </summary>
    public void Rebuild(FieldType kind, GameObject parent, bool animate, float? delay = null)
    {
        if ((int)kind >= KIND_COUNT)
        {
            return;
        }

        var needed = Stock.Rows(UserData.GetCounter(kind, Carried), AmountPerRow);
        while (rows[(int)kind] < needed && BarnRules.RoomForRow(TotalRows, rows[(int)kind]))
        {
            if (!Load(kind, parent, animate, delay))
            {
                return;
            }

            rows[(int)kind]++;
            TotalRows++;
        }
    }

    /// <summary>Puts one row of <paramref name="kind"/> on top of the stack; false when the kind has no model and rows need one.</summary>
    public bool Load(FieldType kind, GameObject parent, bool animate, float? delay = null)
    {
        GameObject row;
        if (KindTemplates.Row(kind) is { } template)
        {
            row = World.Pool.Spawn(template, parent);
        }
        else if (bareRows)
        {
            row = World.CreateObject("Row_" + kind, parent);
        }
        else
        {
            return false;
        }

        row.SetActive(true);
        row.Transform.LocalPosition = RowPosition(TotalRows);
        row.Transform.LocalRotation = Quaternion.Identity;
        if (animate)
        {
            row.Transform.LocalScale = Vector3.Zero;
            var grow = row.Transform.DoScale(ROW_SCALE, 0.3f);
            if (delay is { } d)
            {
                grow.SetDelay(d);
            }
        }
        else
        {
            row.Transform.LocalScale = new Vector3(ROW_SCALE);
        }

        Rows.Add(row);
        kinds.Add(kind);
        return true;
    }

    /// <summary>
    /// Lays the rows still shown out again from the bottom. With <paramref name="keepUnder"/> each row
    /// is put back under it and its running tweens are stopped first.
    /// </summary>
    public void Relayout(GameObject? keepUnder, bool stopTweens)
    {
        var shown = 0;
        foreach (var item in Rows)
        {
            if (item.IsDestroyed || !item.ActiveSelf)
            {
                continue;
            }

            if (keepUnder is not null && item.Parent != keepUnder)
            {
                item.Transform.SetParent(keepUnder.Transform, false);
            }

            if (stopTweens)
            {
                item.Transform.DoKill();
            }

            item.Transform.LocalPosition = RowPosition(shown);
            item.Transform.LocalScale = new Vector3(ROW_SCALE);
            shown++;
        }
    }

    /// <summary>Empties the stack: every row goes back to the pool (rows made without a template are destroyed by it).</summary>
    public void Reset()
    {
        Array.Clear(rows);
        TotalRows = 0;
        MaxY = BASE_Y;
        foreach (var item in Rows)
        {
            World.Pool.Release(item);
        }

        // The list is kept (and its room with it): stacks are emptied at every drop-off.
        Rows.Clear();
        kinds.Clear();
    }

    /// <summary>Lets go of the rows already unloaded, keeping the shown ones in order with their kinds.</summary>
    public void DropUnloaded() => CarriedRows.DropUnloaded(Rows, kinds, World.Pool);

    /// <summary>A new pass from the top: the top row is looked at on the next step.</summary>
    public void BeginPass()
    {
        NextRow = Rows.Count - 1;
        Timer = Period;
    }

    /// <summary>
    /// One step at a drop-off: every 0.3 s the next row down is looked at. A shown row is
    /// <see cref="Tick.Offer">offered</see> to the carrier, which answers with <see cref="Offered"/>.
    /// </summary>
    public Tick Step(float dt)
    {
        Timer += dt;
        if (!(Timer > Period))
        {
            return Tick.Waiting;
        }

        Timer = 0f;
        if (NextRow < 0)
        {
            return Tick.PassEnded;
        }

        if (NextRow < Rows.Count && Rows[NextRow] is { IsDestroyed: false } item && item.ActiveSelf)
        {
            Row = item;
            RowKind = kinds[NextRow];
            return Tick.Offer;
        }

        Offered(false);
        return Tick.Skipped;
    }

    /// <summary>
    /// The carrier's answer to an offered row: taken by this drop-off (whether or not a full store
    /// refused it) or not; a row not taken costs no wait. The next row down is looked at next.
    /// </summary>
    public void Offered(bool taken)
    {
        if (!taken)
        {
            Timer = Period;
        }

        NextRow--;
        Row = null;
    }

    /// <summary>
    /// Unloads one row of <paramref name="kind"/> into its <paramref name="to"/> counter, which holds
    /// at most <paramref name="capacity"/>: up to 20 units move and whatever does not fit stays
    /// carried. False, with the row kept, when that store is already full.
    /// </summary>
    public bool Unload(GameObject row, FieldType kind, CounterFamily to, int capacity)
    {
        if (!GoodsTransfer.TryMove(kind, Carried, to, AmountPerRow, capacity, out _))
        {
            return false;
        }

        rows[(int)kind]--;
        row.SetActive(false);
        TotalRows--;
        return true;
    }

    /// <summary>
    /// Unloads one row as <see cref="Unload"/> does and shows it: its item flies from the stack to the
    /// kind's icon over <paramref name="dropOff"/>, and the rows left close up on
    /// <paramref name="anchor"/> (the stack's parent, whose scale the flying copies take).
    /// </summary>
    public bool UnloadRow(GameObject row, FieldType kind, CounterFamily to, int capacity, Transform? dropOff, Transform? anchor)
    {
        if (!Unload(row, kind, to, capacity))
        {
            return false;
        }

        if (GameManager.InstanceOrNull is not { } gm || gm.sceneType == Area)
        {
            ShowUnloaded(kind, row.Transform.Position, dropOff, anchor);
        }

        if (style.Vibrate)
        {
            CustomVibration.Do(EVibrationType.VibrateLight_Pop);
        }

        Relayout(style.Restack ? anchor?.GameObject : null, stopTweens: style.Restack);
        return true;
    }

    /// <summary>
    /// What an unloaded row looks like, in the carrier's style: copies of the kind's item hop from
    /// <paramref name="position"/> and fly to its icon over <paramref name="dropOff"/>, at the scale
    /// of the rows under <paramref name="anchor"/>.
    /// </summary>
    public void ShowUnloaded(FieldType kind, Vector3 position, Transform? dropOff, Transform? anchor) =>
        UnloadFlight.Play(World, style, kind, position, dropOff, ROW_SCALE * (anchor?.LossyScale.X ?? 1f));

    private Vector3 RowPosition(int below) => new(0f, MaxY + (StackSpace * below), ROW_Z);
}
