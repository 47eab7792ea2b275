using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Store;

/// <summary>
/// The store stock panel: one row per kind the store holds, shown only while it has some, on a
/// frame that grows with the number of rows (its vertical scale, with the bottom piece kept at
/// its own height by the inverse scale). It follows the fourteen counters while it is shown.
/// </summary>
public sealed class StoreItemAmountManager : Component
{
    /// <summary>One row per kind of <see cref="StoreRules.StockPanelKinds"/>, in that order.</summary>
    public List<ItemAmountManager?> ItemList = new();
    public Grid? grid;
    public GameObject? topFrame;
    public GameObject? frameScale;
    public GameObject? bottomFrame;

    /// <summary>Frame below the last row's cell, reference pixels: the bottom piece's half height, so it closes the frame under the row.</summary>
    public const float BOTTOM_MARGIN = 10f;

    private Action<int>[]? handlers;
    private bool listening;
    private bool laidOut;
    private int fittedRows;

    /// <summary>Rows shown now.</summary>
    public int ShownRows { get; private set; }

    /// <summary>Shows <paramref name="value"/> in row <paramref name="index"/> and fits the frame to the rows shown.</summary>
    public void Refresh(int index, int value)
    {
        if (index < 0 || index >= ItemList.Count || ItemList[index] is not { } row)
        {
            return;
        }

        row.UpdateAmount(value);
        // The layout depends only on which rows show: a meal that changes an amount leaves it be.
        var shown = value > 0;
        if (row.GameObject.ActiveSelf != shown || !laidOut)
        {
            row.GameObject.SetActive(shown);
            grid?.Reposition();
            laidOut = true;
        }

        var n = 0;
        foreach (var r in ItemList)
        {
            if (r is { GameObject.ActiveSelf: true })
            {
                n++;
            }
        }

        ShownRows = n;
        if (n == 0)
        {
            ShowFrames(false);
            return;
        }

        ShowFrames(true);
        if (n != fittedRows)
        {
            FitFrame(n);
        }
    }

    /// <summary>
    /// Stretches the frame from under the top piece to just below the last of <paramref name="rows"/>
    /// rows, and puts the bottom piece there at its own height: the frame is one piece with its
    /// rows whatever their number, never two loose ends with the ground showing between them.
    /// </summary>
    private void FitFrame(int rows)
    {
        if (frameScale is null || topFrame is null || grid is null || frameScale.GetComponent<Widget>() is not { } frame)
        {
            return;
        }

        fittedRows = rows;
        var pitch = grid.CellHeight;
        var top = topFrame.Transform.LocalPosition.Y;
        var bottom = grid.Transform.LocalPosition.Y - (pitch * (rows - 0.5f)) - BOTTOM_MARGIN;
        var scale = (top - bottom) / frame.Size.Y;
        var centre = (top + bottom) / 2f;
        var at = frameScale.Transform.LocalPosition;
        frameScale.Transform.LocalPosition = at with { Y = centre };
        var s = frameScale.Transform.LocalScale;
        frameScale.Transform.LocalScale = new Vector3(s.X, scale, s.Z);
        if (bottomFrame is not null)
        {
            var p = bottomFrame.Transform.LocalPosition;
            bottomFrame.Transform.LocalPosition = new Vector3(p.X, (bottom - centre) / scale, p.Z);
            var b = bottomFrame.Transform.LocalScale;
            bottomFrame.Transform.LocalScale = new Vector3(b.X, 1f / scale, b.Z);
        }
    }

    protected override void OnEnable()
    {
        ShowFrames(true);
        handlers ??= BuildHandlers();
        if (!listening)
        {
            listening = true;
            for (var i = 0; i < handlers.Length; i++)
            {
                UserData.AddCounterHandler(StoreRules.StockPanelKinds[i], CounterFamily.CuaHang, handlers[i]);
            }
        }

        for (var i = 0; i < StoreRules.StockPanelKinds.Count; i++)
        {
            Refresh(i, UserData.GetCounter(StoreRules.StockPanelKinds[i], CounterFamily.CuaHang));
        }
    }

    protected override void OnDisable()
    {
        ShowFrames(false);
        if (!listening || handlers is null)
        {
            return;
        }

        listening = false;
        for (var i = 0; i < handlers.Length; i++)
        {
            UserData.RemoveCounterHandler(StoreRules.StockPanelKinds[i], CounterFamily.CuaHang, handlers[i]);
        }
    }

    private Action<int>[] BuildHandlers()
    {
        var list = new Action<int>[StoreRules.StockPanelKinds.Count];
        for (var i = 0; i < list.Length; i++)
        {
            var index = i;
            list[i] = v => Refresh(index, v);
        }

        return list;
    }

    private void ShowFrames(bool value)
    {
        topFrame?.SetActive(value);
        frameScale?.SetActive(value);
    }
}
