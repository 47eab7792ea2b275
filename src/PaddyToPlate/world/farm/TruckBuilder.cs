using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Farm;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>
/// Builds the Farm's truck on its road past the east edge of the Farm: it comes in from the
/// bottom of the screen, parks beside the barn and drives off up the road toward the Store.
/// </summary>
/// <remarks>
/// <para>
/// The road is a node of its own, outside the Farm's root, turned so that its local +x runs up
/// the screen (world +z): the truck's four stops (in −80, park −11, deliver 50, off 100 along x,
/// all at z 20.5) lie along the road, and the park stop sits beside the barn. The truck's loop runs
/// on that node whatever area is shown; the body with its boxes is one of the Farm's objects and
/// hides with the area.
/// </para>
/// <para>
/// The road runs at x −82.4, midway between the last two trees of the Farm's far row, so the
/// truck passes between them on its way out.
/// </para>
/// <para>
/// Models: "Truck" (front toward its +x, the way the road runs, wheels on y 0, the load bed behind the cab, about 2.2
/// across and 4.4 long) and "TruckCargoBox" (a crate about one unit across, standing on y 0).
/// </para>
/// </remarks>
public static class TruckBuilder
{
    public const string TRUCK_MODEL = "Truck";
    public const string BOX_MODEL = "TruckCargoBox";

    /// <summary>Where the truck parks, beside the barn on the road.</summary>
    public static readonly Vector3 ParkAt = new(-82.4f, 0f, -88f);

    /// <summary>The road's turn: its local +x runs toward world +z.</summary>
    public const float ROAD_YAW = -90f;

    public const float BOX_SHOW_TIME = 0.3f;

    // Crates on the load bed, in the body's space: two side by side behind the cab, one on top.
    private static readonly Vector3[] BoxPlaces =
    [
        new(-1.3f, 0.8f, 0.42f),
        new(-1.3f, 0.8f, -0.42f),
        new(-0.35f, 0.8f, 0f),
        new(-1.3f, 1.6f, 0f),
    ];

    private static readonly Vector3 BoxScale = new(0.8f);

    public static CarManager Build(World world, AreaObjects farm, FarmBuildings? buildings) =>
        Build(world, farm, buildings?.Barn.Board, "Farm", ParkAt, TRUCK_MODEL, AreaProfiles.Farm);

    /// <summary>
    /// A farming area's truck (<paramref name="name"/> + "Truck") on its own road, parked at
    /// <paramref name="parkAt"/> beside <paramref name="barnBoard"/>'s barn, carrying what
    /// <paramref name="profile"/> loads; its body wears <paramref name="model"/> and hides with the area.
    /// </summary>
    public static CarManager Build(World world, AreaObjects area, StoreOfFarm? barnBoard, string name, Vector3 parkAt, string model, AreaProfile profile)
    {
        var road = SceneKit.Node(world, name + "TruckRoad", null, Vector3.Zero);
        road.Transform.LocalEulerAngles = new Vector3(0f, ROAD_YAW, 0f);

        // Built switched off so the truck wakes with every reference in place.
        var truckObject = SceneKit.Node(world, name + "Truck", road, Vector3.Zero, active: false);
        var truck = truckObject.AddComponent<CarManager>();
        truck.Profile = profile;
        road.Transform.Position = parkAt - Vector3.Transform(truck.centerPos, road.Transform.LocalRotation);
        truckObject.Transform.LocalPosition = truck.centerPos;
        truck.movingOutCurve = MovingOutCurve();
        truck.movingInCurve = MovingInCurve();

        var trigger = truckObject.AddComponent<CarTrigger>();
        trigger.storeOfFarm = barnBoard;

        // The body faces along the road.
        var body = SceneKit.Model(world, "TruckBody", truckObject, model, Vector3.Zero);
        var renderer = body.GetComponent<MeshRenderer>()!;
        renderer.CastsShadow = true;
        renderer.ShadowRadius = 1.6f;
        for (var i = 0; i < BoxPlaces.Length; i++)
        {
            var box = SceneKit.Model(world, "CargoBox" + i, body, BOX_MODEL, BoxPlaces[i], Vector3.Zero);
            var scale = box.AddComponent<UiTweenScale>();
            scale.From = Vector3.Zero;
            scale.To = BoxScale;
            scale.Duration = BOX_SHOW_TIME;
            scale.Ease = BoxEase;
            scale.Sample(0f);
            truck.BoxList.Add(scale);
        }

        area.Shown.Add(body);
        truckObject.SetActive(true);
        return truck;
    }

    /// <summary>Leaving: starts slowly and drives off at speed.</summary>
    public static AnimationCurve MovingOutCurve() => new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));

    /// <summary>Arriving: comes in at speed and brakes to a stop at the barn.</summary>
    public static AnimationCurve MovingInCurve() => new(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(1f, 1f, 0f, 0f));

    // A crate pops up a little past its size and settles.
    private static float BoxEase(float t)
    {
        const float s = 1.70158f;
        var u = t - 1f;
        return 1f + (u * u * (((s + 1f) * u) + s));
    }
}
