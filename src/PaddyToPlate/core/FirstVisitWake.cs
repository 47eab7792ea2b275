using PaddyToPlate.Engine.Core;
using PaddyToPlate.Profiles;
using static PaddyToPlate.Core.GameManager;

namespace PaddyToPlate.Core;

/// <summary>
/// Keeps a farming area's fields and workers asleep until the player first arrives there, or from
/// the start once the player has farmed there (one of its kinds unlocked). Asleep they hold no
/// record and write nothing, so a player who never went there keeps the save they would have had
/// without the area; once awake they stay awake in every area, as the Farm's do.
/// </summary>
public sealed class FirstVisitWake : Component
{
    private Action<SceneType>? listening;

    /// <summary>The area whose objects these are.</summary>
    public SceneType Area;

    /// <summary>What sleeps until then (built switched off).</summary>
    public List<GameObject> Sleepers = new();

    public bool IsAwake { get; private set; }

    /// <summary>True once the player has bought a field of one of the area's kinds.</summary>
    public bool HasFarmed()
    {
        foreach (var kind in AreaProfiles.Of(Area).Kinds)
        {
            if (UserData.IsFruitUnlocked((int)kind))
            {
                return true;
            }
        }

        return false;
    }

    public void Wake()
    {
        if (IsAwake)
        {
            return;
        }

        IsAwake = true;
        StopListening();
        foreach (var go in Sleepers)
        {
            go.SetActive(true);
        }
    }

    protected override void Start()
    {
        if (HasFarmed())
        {
            Wake();
            return;
        }

        if (GameManager.InstanceOrNull is { } gm)
        {
            listening = area =>
            {
                if (area == Area)
                {
                    Wake();
                }
            };
            gm.OnSwitchScene += listening;
        }
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (listening is not null && GameManager.InstanceOrNull is { } gm)
        {
            gm.OnSwitchScene -= listening;
        }

        listening = null;
    }
}
