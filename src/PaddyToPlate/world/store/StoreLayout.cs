using System.Numerics;

namespace PaddyToPlate.SceneData.Store;

/// <summary>
/// Where the Store's things stand, in world coordinates, inside the shopkeeper's bounds
/// (x −67 … 0.5, z −75.5 … −41). The thirteen stalls stand in three columns of five rows, numbered
/// in a snake from the front right: 1–5 up the right column, 6–10 down the middle, 11–13 up the left.
/// A stall grows to the left as it gains tables; its queue and coin pile are on its right.
/// </summary>
/// <remarks>
/// x = 0 is the border of the floor: the guard watches thieves only on the floor (x ≤ 0), and a
/// thief takes a pile from 5 right of its stall. The first column stands far enough in for that
/// point to be 2.5 onto the floor, with the third column's widest stall against the shopkeeper's
/// west bound: at x −5 the first column's thieves took their piles on the border itself, on the
/// floor for the one step of the grab, and the guard, looking every tenth step, never saw them.
/// </remarks>
public static class StoreLayout
{
    public static readonly float[] ColumnX = { -7.5f, -30f, -52.5f };

    /// <summary>
    /// Rows from the front (nearest the camera) to the back, 7.2 apart: an open stall's volume is 5
    /// deep, so between two of them lies a band 2.2 deep where the shopkeeper's reach (1) touches
    /// neither, wider than a step at his top speed. Whatever way he walks up a column he leaves
    /// every stall's volume between two stalls, and the next one he comes to takes him (a stall he
    /// stands at keeps him while he touches any stall's volume).
    /// </summary>
    public static readonly float[] RowZ = { -71.6f, -64.4f, -57.2f, -50f, -42.8f };

    /// <summary>Stalls opened by a rewarded advert instead of coins: each is the second of a pair put on sale together.</summary>
    public static readonly int[] AdStalls = { 4, 9 };

    /// <summary>Where the shopkeeper starts: on the entrance side, between the first two stalls.</summary>
    public static readonly Vector3 ShopkeeperStart = new(0f, 0f, -68.2f);

    /// <summary>The world position of stall <paramref name="myLevel"/> (1–13).</summary>
    public static Vector3 Stall(int myLevel)
    {
        var i = myLevel - 1;
        var column = i / RowZ.Length;
        var inColumn = i % RowZ.Length;
        // Up the first column, down the second, up the third.
        var row = column % 2 == 0 ? inColumn : RowZ.Length - 1 - inColumn;
        return new Vector3(ColumnX[column], 0f, RowZ[row]);
    }
}
