/*
 * Offsets four lists of objects vertically in Awake, by the whole or half of
 * Define.IPHONE_X_TOP_Y, and leaves them untouched when Define.IsIphoneX() is false.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Shell;

/// <summary>Moves top-of-screen controls clear of the notch on tall screens, once, when first activated.</summary>
public sealed class TopBarIphoneX : Component
{
    public List<GameObject> ListObject = new();
    public List<GameObject> ListObjectMoveUp = new();
    public List<GameObject> ListObjectMoveUpHalf = new();
    public List<GameObject> ListObjectMoveDownHalf = new();

    protected override void Awake()
    {
        if (!Define.IsIphoneX())
        {
            return;
        }

        const float full = Define.IPHONE_X_TOP_Y;
        const float half = Define.IPHONE_X_TOP_Y / 2f;
        // Shifts add to the current position, so an object listed twice moves by the sum: in
        // ListObject and ListObjectMoveUpHalf it ends half a step down.
        Shift(ListObject, -full);
        Shift(ListObjectMoveUp, full);
        Shift(ListObjectMoveUpHalf, half);
        Shift(ListObjectMoveDownHalf, -half);
    }

    private static void Shift(List<GameObject> objects, float dy)
    {
        foreach (var go in objects)
        {
            // An empty slot is skipped so the rest still move.
            if (go is not null)
            {
                go.Transform.LocalPosition += new Vector3(0f, dy, 0f);
            }
        }
    }
}
