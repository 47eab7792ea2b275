using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Profiles;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Characters;

/// <summary>
/// A player's character at work on field groups: the group it stands in (paid for while locked),
/// the action that group wants offered on the one round button, and sowing, watering and
/// harvesting the plots within reach into the carried stack. The farmer and the sea farmer each
/// hold one, with their area's profile (which kinds it carries, whether its plots are watered)
/// and their own look of harvesting.
/// </summary>
public sealed class PlotWork
{
    public const string SPRITE_SEED = "btn_seed";
    public const string SPRITE_WATER = "btn_water";
    public const string SPRITE_SICKLE = "btn_sickle";
    public const float ZONE_RADIUS = 1.25f;
    public const float WORK_RADIUS = 1.5f;
    public const float WORK_AHEAD = 1.4f;

    /// <summary>The tool indices: 0–2 for sowing, 3 the watering can, 4 the sickle.</summary>
    public const int WATERING_CAN = 3;
    public const int SICKLE = 4;

    private const float BUTTON_SETTLE_SECONDS = 0.5f;

    private readonly Component owner;
    private readonly Walker walking;
    private readonly CharacterLook look;
    private readonly bool sickleInHand;
    private readonly List<Collider> zoneHits = new();
    private readonly List<Collider> workHits = new();
    private readonly List<TheLand> workLands = new();
    private Engine.Timing.CoroutineHandle settle;
    private Action<string>? settleAction;

    /// <param name="owner">The character; its timed calls belong to it.</param>
    /// <param name="profile">Its area: the kinds it carries and whether plots there are watered.</param>
    /// <param name="sickleInHand">Whether harvesting shows the sickle (else every tool is put away).</param>
    public PlotWork(Component owner, Walker walking, CharacterLook look, AreaProfile profile, bool sickleInHand)
    {
        this.owner = owner;
        this.walking = walking;
        this.look = look;
        Profile = profile;
        this.sickleInHand = sickleInHand;
    }

    public AreaProfile Profile { get; }

    public PlayerState State = PlayerState.Normal;
    public LandStatus Status = LandStatus.None;
    public TheField? Focus;

    /// <summary>The round action button and its sprite.</summary>
    public SpriteWidget? Button;
    public Button? ButtonBtn;

    /// <summary>0–2 seeding tools, 3 the watering can, 4 the sickle.</summary>
    public List<GameObject?> Tools = new();

    /// <summary>The "MAX" sign over a full stack.</summary>
    public GameObject? MaxSign;

    public MainPlayer? Stack;

    /// <summary>The character's own part of each harvesting step, after the plots in reach were harvested.</summary>
    public Action? Harvested;

    /// <summary>Units of its area's kinds carried now (a damaged negative counter adds nothing; the sum stops at the integer range).</summary>
    public int CarriedTotal => Profile.Carried();

    public int Capacity => BarnRules.CarryCapacity(UserData.GetLevel(Profile.PlayerStack));

    private World World => owner.World;

    /// <summary>The colliders round the character found by the last <see cref="Sense"/>.</summary>
    public List<Collider> ZoneHits => zoneHits;

    /// <summary>
    /// What the character stands in: an active field group's zone takes a payment step and becomes
    /// the focus. The colliders stay in <see cref="ZoneHits"/> for the character's own zones.
    /// </summary>
    public List<Collider> Sense(Vector3 position)
    {
        zoneHits.Clear();
        World.Physics.OverlapSphere(position, ZONE_RADIUS, zoneHits);
        foreach (var c in zoneHits)
        {
            Touch(c);
        }

        return zoneHits;
    }

    /// <summary>A field group's zone among the colliders round the character: one payment step, and the focus.</summary>
    public void Touch(Collider c)
    {
        if (c.GameObject.Tag == FarmTags.Field && c.GetComponentInParent<TheField>() is { IsActive: true } field)
        {
            field.SetIsNearlyPlayer(true);
            Focus = field;
        }
    }

    /// <summary>
    /// The second look at the zone: a second payment step and the action the focused group wants;
    /// false, with the work ended, when the character stands in no field group.
    /// </summary>
    public bool CheckFocus()
    {
        foreach (var c in zoneHits)
        {
            if (c.GameObject.Tag != FarmTags.Field)
            {
                continue;
            }

            if (Focus is not null)
            {
                Focus.SetIsNearlyPlayer(true);
                if (Focus.isUnlocked)
                {
                    CheckLandStatus();
                }
            }

            return true;
        }

        State = PlayerState.Normal;
        SEManager.Instance?.StopSE(AudioName.SE_WATER);
        Focus = null;
        walking.FullSpeed();
        SetButtonShown(false);
        return false;
    }

    /// <summary>
    /// The contextual action button: start the action the focused group wants, on the field the
    /// character stands in. The button stays while that field has plots the action can work.
    /// </summary>
    public void OnButtonControlClick()
    {
        if (Focus is null || Button is null)
        {
            return;
        }

        SEManager.Instance?.PlaySE(Define.SE_BUTTON);
        // A press settles the choice: the pending return to Normal belongs to the offer just taken.
        Component.StopCoroutine(settle);
        settle = default;
        switch (Status)
        {
            case LandStatus.GrowUp:
                walking.HalfSpeed();
                look.SetAnim("cutting");
                State = PlayerState.Harvesting;
                if (sickleInHand)
                {
                    ShowOnlyTools(SICKLE);
                }
                else
                {
                    HideAllTools();
                }

                break;
            case LandStatus.HaveSeed when Profile.Waters:
                walking.HalfSpeed();
                look.SetAnim("watering");
                State = PlayerState.Spraying;
                ShowOnlyTools(WATERING_CAN);
                break;
            case LandStatus.Clear:
                walking.HalfSpeed();
                look.SetAnim("seeding");
                State = PlayerState.Seeding;
                ShowOnlyTools(0, 1, 2);
                break;
        }

        ActOnField(Focus);
    }

    /// <summary>The stage of plot that a state works: clear plots are sown, sown ones watered, grown ones harvested.</summary>
    public static LandStatus? StageWorkedBy(PlayerState state) => state switch
    {
        PlayerState.Seeding => LandStatus.Clear,
        PlayerState.Spraying => LandStatus.HaveSeed,
        PlayerState.Harvesting => LandStatus.GrowUp,
        _ => null,
    };

    /// <summary>Offers the action the focused group wants on the button (none while its plots grow by themselves where nothing is watered).</summary>
    public void CheckLandStatus()
    {
        if (Focus is null)
        {
            return;
        }

        Status = Focus.GetLandStatus();
        switch (Status)
        {
            case LandStatus.Clear when State != PlayerState.Seeding:
                OfferAction(SPRITE_SEED);
                break;
            case LandStatus.HaveSeed when !Profile.Waters:
                // Nothing is watered here: sown plots grow by themselves, and there is nothing to offer.
                if (State != PlayerState.Spraying)
                {
                    State = PlayerState.Normal;
                    walking.FullSpeed();
                    HideAllTools();
                }

                SetButtonShown(false);
                return;
            case LandStatus.HaveSeed when State != PlayerState.Spraying:
                OfferAction(SPRITE_WATER);
                break;
            case LandStatus.GrowUp when State != PlayerState.Harvesting:
                OfferAction(SPRITE_SICKLE);
                break;
            case LandStatus.None:
                SEManager.Instance?.StopSE(AudioName.SE_WATER);
                State = PlayerState.Normal;
                walking.FullSpeed();
                SetButtonShown(false);
                HideAllTools();
                return;
        }

        // The button is there while the field the character stands in has plots the wanted action
        // can work, also while it is already at it: the plots in reach may be done and the rest out
        // of reach, and a press then works the field (see ActOnField).
        SetButtonShown(HasPlotAt(Focus, Status));
    }

    /// <summary>After <see cref="Sense"/>: the focus looked at again and, in a field group, the work under way.</summary>
    public void Step()
    {
        if (CheckFocus() && Focus is not null)
        {
            Work();
        }
    }

    /// <summary>The "MAX" sign turned to face <paramref name="camera"/> while it shows.</summary>
    public void FaceSign(Engine.Rendering.Camera? camera)
    {
        if (MaxSign is { ActiveInHierarchy: true } && camera is not null)
        {
            MaxSign.Transform.Rotation = camera.Transform.Rotation;
        }
    }

    /// <summary>One step of the work under way on the plots within reach of the focused group.</summary>
    public void Work()
    {
        if (Focus is null || StageWorkedBy(State) is null)
        {
            return;
        }

        WorkPlots(Focus, FindPlotsInReach(Focus.fieldType));
    }

    public void HideAllTools()
    {
        foreach (var tool in Tools)
        {
            tool?.SetActive(false);
        }
    }

    public void SetButtonShown(bool value) => Button?.GameObject.SetActive(value);

    // A press works the field the character stands in even when none of its plots that want the
    // action is within reach ahead (it faces the field's edge, or the rest lies behind): it turns
    // to the nearest of them and works it at once.
    private void ActOnField(TheField focus)
    {
        if (StageWorkedBy(State) is not { } stage)
        {
            return;
        }

        FindPlotsInReach(focus.fieldType);
        foreach (var land in workLands)
        {
            if (land.landStatus == stage && focus.LandList.Contains(land))
            {
                return;
            }
        }

        if (NearestPlot(focus, stage) is not { } nearest)
        {
            return;
        }

        Face(nearest.Transform.Position);
        workLands.Clear();
        workLands.Add(nearest);
        WorkPlots(focus, workLands);
    }

    private TheLand? NearestPlot(TheField focus, LandStatus stage)
    {
        TheLand? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var land in focus.LandList)
        {
            var d = Walker.FlatDistance(owner.Transform.Position, land.Transform.Position);
            if (land.landStatus == stage && d < best)
            {
                best = d;
                nearest = land;
            }
        }

        return nearest;
    }

    private static bool HasPlotAt(TheField focus, LandStatus stage)
    {
        foreach (var land in focus.LandList)
        {
            if (land.landStatus == stage)
            {
                return true;
            }
        }

        return false;
    }

    private void Face(Vector3 point)
    {
        var way = point - owner.Transform.Position;
        way.Y = 0f;
        if (way.LengthSquared() < 1e-6f)
        {
            return;
        }

        look.Face(MathUtil.LookRotation(Vector3.Normalize(way), Vector3.UnitY));
    }

    private void OfferAction(string sprite)
    {
        HideAllTools();
        if (Button is null)
        {
            return;
        }

        if (Button.SpriteName != sprite)
        {
            // A new offer: the work stops shortly after the group has moved on to the next stage.
            Component.StopCoroutine(settle);
            settle = owner.DelayedCall(BUTTON_SETTLE_SECONDS, settleAction ??= Settle, sprite);
        }

        Button.SpriteName = sprite;
        if (ButtonBtn is not null)
        {
            ButtonBtn.NormalSprite = sprite;
            ButtonBtn.HoverSprite = sprite;
            ButtonBtn.PressedSprite = sprite;
        }
    }

    private void Settle(string sprite)
    {
        settle = default;
        State = PlayerState.Normal;
        walking.FullSpeed();
        if (sprite != SPRITE_WATER)
        {
            SEManager.Instance?.StopSE(AudioName.SE_WATER);
        }
    }

    private void WorkPlots(TheField focus, List<TheLand> lands)
    {
        var frame = World.Time.FrameCount;
        switch (State)
        {
            case PlayerState.Seeding:
                foreach (var land in lands)
                {
                    land.Seeding(false);
                }

                focus.CheckSeedingALL();
                if (frame % 35 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.GRASS_STEP);
                }
                else if (frame % 45 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.SUNSHINE);
                }

                break;
            case PlayerState.Spraying when Profile.Waters:
                foreach (var land in lands)
                {
                    land.ReceiveWater(false);
                }

                focus.CheckGrowUpALL();
                if (frame % 60 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.SE_WATER);
                }

                break;
            case PlayerState.Harvesting:
                if (CarriedTotal >= Capacity)
                {
                    MaxSign?.SetActive(true);
                    State = PlayerState.Normal;
                    walking.FullSpeed();
                    return;
                }

                if (frame % 30 == 0)
                {
                    SEManager.Instance?.PlaySE(AudioName.GRASS_STEP_2);
                }

                foreach (var land in lands)
                {
                    land.Clearing(false);
                    Stack?.UpdateStack(focus.fieldType, true);
                }

                Harvested?.Invoke();
                MaxSign?.SetActive(false);
                break;
        }
    }

    // The plots of a kind inside the reach: a sphere a little ahead of the character.
    private List<TheLand> FindPlotsInReach(FieldType kind)
    {
        workHits.Clear();
        World.Physics.OverlapSphere(owner.Transform.Position + (FlatForward() * WORK_AHEAD), WORK_RADIUS, workHits);
        return PlotSearch.LandsOf(workHits, kind, workLands);
    }

    private Vector3 FlatForward()
    {
        var f = look.Body.Forward;
        f.Y = 0;
        return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }

    private void ShowOnlyTools(params int[] shown)
    {
        for (var i = 0; i < Tools.Count; i++)
        {
            Tools[i]?.SetActive(Array.IndexOf(shown, i) >= 0);
        }
    }
}
