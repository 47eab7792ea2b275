using System.Globalization;
using System.Numerics;

namespace PaddyToPlate.Store;

/// <summary>The counter, staff and tables of a stall for its level.</summary>
public sealed partial class TheStore
{
    /// <summary>Where table <paramref name="i"/>'s customer sits, in the stall's space.</summary>
    public static Vector3 SeatPosition(int i) => new(-3f * i, 0f, -2.6f);

    /// <summary>Where the counter of a stall with <paramref name="tables"/> tables is centred, in the stall's space.</summary>
    public static float CounterX(int tables) => 1.5f - (1.5f * tables);

    /// <summary>Rebuilds the counter model, the staff and the trigger for stall level <paramref name="level"/>.</summary>
    public void LoadStall3D(int level)
    {
        if (Store3D is not null)
        {
            for (var i = Store3D.Transform.ChildCount - 1; i >= 0; i--)
            {
                World.Destroy(Store3D.Transform.GetChild(i).GameObject);
            }
        }

        var t = StoreRules.Tables(level);
        totalTable = t;
        limitComingList = StoreRules.QueueLimit(t);
        var x = CounterX(t);
        if (Store3D is not null && World.Instantiate(string.Format(CultureInfo.InvariantCulture, STALL_PATH, t), Store3D) is { } counter)
        {
            counter.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        }

        // The waiting rings stay at the stand point, clear of the counter whatever its width.
        MoveX(infoGroup, x);
        SetBox(new Vector3((3f * t) + 2f, 1f, 5f), new Vector3(x, 0f, 0f));
        for (var i = 0; i < t && Store3D is not null; i++)
        {
            if (World.Instantiate(string.Format(CultureInfo.InvariantCulture, STAFF_PATH, t), Store3D) is { } staff)
            {
                staff.Transform.LocalPosition = new Vector3(-3f * i, 0.5f, 0f);
                // The cooks face the customers (and the camera).
                staff.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
                if (staff.GetComponent<StaffStore>() is null)
                {
                    staff.AddComponent<StaffStore>();
                }
            }
        }

        if (speedUpParticle is not null)
        {
            speedUpParticle.Transform.LocalPosition = new Vector3(x, speedUpParticle.Transform.LocalPosition.Y, 0f);
            speedUpParticle.Transform.LocalScale = new Vector3(1.5f * t, 1f, 1f);
        }

        for (var i = 0; i < TableModels.Count; i++)
        {
            TableModels[i]?.SetActive(i < t);
        }

        for (var i = 0; i < TableList.Count; i++)
        {
            // A new table starts free; one that is taken keeps its customer.
            if (TableList[i] is { } marker && (i >= t || !IsTaken(i)))
            {
                marker.SetActive(i < t);
            }
        }
    }

    private static void MoveX(Engine.Core.GameObject? go, float x)
    {
        if (go is not null)
        {
            var p = go.Transform.LocalPosition;
            go.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
        }
    }
}
