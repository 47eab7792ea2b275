using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Core;
using PaddyToPlate.DropOffs;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Farm;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.Tests.Scenarios.ExtraArea;

/// <summary>
/// The pier's character, made of the shared parts alone: steered by drag or keys, it picks up its
/// area's one kind at the drying rack (a row at a time, up to its stack level's load) and unloads
/// it at the nearest drop-off of its area that takes the kind.
/// </summary>
public sealed class PierHand : Component, IAreaCharacter
{
    public const float RACK_RADIUS = 2f;
    public const float PICK_PERIOD = 0.3f;

    private Walker? walking;
    private Steering? steering;
    private CarriedStack? stack;
    private float picking;

    public AreaProfile Profile { get; init; } = PierProfile.Profile;

    public Transform? Rack { get; init; }

    public Camera? View { get; init; }

    /// <summary>The body that turns to the way; the hand's own object (which the camera trails) keeps facing ahead.</summary>
    public GameObject? Body { get; init; }

    public bool IsOtherPopUp { get; set; }

    public CarriedStack Stack => stack ??= new CarriedStack(this, CounterFamily.ThuHoach, bareRows: true, UnloadStyle.Worker) { Area = Profile.Area };

    public int Carried => UserData.GetCounter(PierProfile.Kind, Stack.Carried);

    /// <summary>What the hand carries at most: the carrier rule of its stack level.</summary>
    public int Load => BarnRules.CarryCapacity(UserData.GetLevel(Profile.PlayerStack));

    public void OnButtonControlClick()
    {
    }

    protected internal override void Start()
    {
        walking = new Walker();
        walking.SetLevelSpeed(WalkingSpeed.Player.At(UserData.GetLevel(Profile.PlayerSpeed)));
        steering = new Steering(this, walking, new CharacterLook(GameObject) { OwnMesh = Body }, Around(Transform.Position, 12f)) { Camera = View };

        // What it carried when the game was saved shows again on its back.
        Stack.Rebuild(PierProfile.Kind, GameObject, animate: false);
    }

    protected internal override void Update()
    {
        if (IsOtherPopUp || GameManager.InstanceOrNull?.sceneType != Profile.Area || steering is null)
        {
            return;
        }

        steering.Step();
        var dt = World.Time.DeltaTime;
        if (Rack is not null && Walker.FlatDistance(Transform.Position, Rack.Position) < RACK_RADIUS)
        {
            Pick(dt);
        }

        var shed = DropOffRegistry.In(World)?.Nearest(Profile.Area, Transform.Position, PierProfile.Kind);
        if (shed is not null && Walker.FlatDistance(Transform.Position, shed.Centre.Position) < shed.Rule.ZoneRadius)
        {
            Unload(shed, dt);
        }
        else
        {
            Stack.BeginPass();
        }
    }

    private static AreaBounds Around(Vector3 centre, float half) => new(centre.X - half, centre.X + half, centre.Z - half, centre.Z + half);

    private void Pick(float dt)
    {
        picking += dt;
        if (picking < PICK_PERIOD || Carried >= Load)
        {
            return;
        }

        picking = 0f;
        UserData.SetCounter(PierProfile.Kind, Stack.Carried, Math.Min(Load, Carried + Stack.AmountPerRow));
        Stack.Rebuild(PierProfile.Kind, GameObject, animate: true);
    }

    private void Unload(DropOff shed, float dt)
    {
        if (Stack.Step(dt) != CarriedStack.Tick.Offer)
        {
            return;
        }

        var taken = Stack.RowKind == PierProfile.Kind
            && Stack.UnloadRow(Stack.Row!, Stack.RowKind, shed.Rule.Family, shed.Rule.Capacity, shed.Centre, Transform);
        Stack.Offered(taken);
        if (taken)
        {
            Stack.DropUnloaded();
        }
    }
}
