using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;
using PaddyToPlate.Farm;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.Characters;

/// <summary>
/// Creates an area's workers, one per hire, and gives each the first field group (in list order)
/// that has no worker yet and has a field bought. The saved workers come back 1.25 s after start,
/// once the field groups have loaded. The Farm's and the Sea's staff managers are this, each with
/// its area's profile (the hired count it follows, how many may be hired).
/// </summary>
public abstract class StaffHiring<T> : SingletonComponent<T>, IStaffTaskCounter
    where T : StaffHiring<T>
{
    /// <summary>Where a new worker appears, in the manager's space.</summary>
    public static readonly Vector3 SPAWN_LOCAL = new(-13.5f, 0f, 4.5f);

    public const float LOAD_DELAY = 1.25f;

    /// <summary>The field groups a worker can be given, in the order they are handed out.</summary>
    public List<TheFieldGroupStatus?> TheFieldGroupsList = new();

    /// <summary>The worker template.</summary>
    public Prefab? staffBase;

    public List<TheStaff> StaffList = new();

    /// <summary>Indices into <see cref="TheFieldGroupsList"/> of the groups already given to a worker.</summary>
    public List<int> WasAssignTaskIdx = new();

    private bool listening;
    private bool loaded;
    private Action<int>? onStaff;

    /// <summary>The area the workers farm: how many may be hired and which levels they read.</summary>
    public abstract AreaProfile Profile { get; set; }

    /// <summary>Listener on the hired count: every hire adds one worker.</summary>
    public void StaffUpdate(int count)
    {
        if (StaffList.Count < Profile.StaffMax)
        {
            AddStaff();
        }
    }

    /// <summary>Creates the saved workers.</summary>
    /// <remarks>
    /// Counts the workers already made: a hire in the first 1.25 s has made its worker and is
    /// already part of the saved count, and must not get a second one.
    /// </remarks>
    public void LoadStaff()
    {
        loaded = true;
        // A damaged count brings back no more workers than can be hired.
        var saved = Math.Min(UserData.GetLevel(Profile.StaffCount), Profile.StaffMax);
        while (StaffList.Count < saved)
        {
            if (AddStaff() is null)
            {
                return;
            }
        }
    }

    /// <summary>Creates one worker and gives it the first free group with a field bought; without one it stands idle.</summary>
    public TheStaff? AddStaff()
    {
        if (staffBase is null)
        {
            World.Log.Error(typeof(T).Name + ": no worker template");
            return null;
        }

        var go = World.Instantiate(staffBase, GameObject);
        go.Transform.LocalPosition = SPAWN_LOCAL;
        go.SetActive(true);
        var staff = go.GetComponent<TheStaff>();
        if (staff is null)
        {
            World.Log.Error(typeof(T).Name + ": the worker template has no TheStaff");
            World.Destroy(go);
            return null;
        }

        staff.Profile = Profile;

        for (var i = 0; i < TheFieldGroupsList.Count; i++)
        {
            if (IsFree(i, out var group))
            {
                WasAssignTaskIdx.Add(i);
                staff.DoingTask(group.fieldType, group.FieldList);
                break;
            }
        }

        StaffList.Add(staff);
        return staff;
    }

    /// <summary>How many groups a newly hired worker could still take; hiring is allowed only above 0.</summary>
    public int CountNewTask()
    {
        var n = 0;
        for (var i = 0; i < TheFieldGroupsList.Count; i++)
        {
            if (IsFree(i, out _))
            {
                n++;
            }
        }

        return n;
    }

    protected override void Start()
    {
        UserData.AddLevelHandler(Profile.StaffCount, onStaff ??= StaffUpdate);
        listening = true;
        DelayedCall(LOAD_DELAY, LoadStaff);
    }

    protected override void OnEnable()
    {
        // Hiding the Farm within the first 1.25 s cancels the pending load; showing it again resumes it.
        if (listening && !loaded)
        {
            DelayedCall(LOAD_DELAY, LoadStaff);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (listening)
        {
            UserData.RemoveLevelHandler(Profile.StaffCount, onStaff);
            listening = false;
        }
    }

    private bool IsFree(int index, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TheFieldGroupStatus? group)
    {
        group = TheFieldGroupsList[index];
        return group is not null && !WasAssignTaskIdx.Contains(index) && group.CanBuyStaff();
    }
}
