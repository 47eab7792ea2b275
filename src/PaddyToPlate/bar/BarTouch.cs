using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Input;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;

namespace PaddyToPlate.Bar;

/// <summary>
/// The finger as the Bar's steps read it, once per logic step: pressed, held and released, leaving
/// out any press that began on the interface (a popup button, the done button), so a click there
/// never reaches the counter below. Also finds points on the work surface and objects under the finger.
/// </summary>
public sealed class BarTouch
{
    public const string SURFACE_TAG = "DecorTag";

    private readonly List<RaycastHit> hits = new();

    public static bool Pressed(World world) => world.Input.PointerPressed && !world.Input.PointerOverUi;

    public static bool Held(World world) => world.Input.PointerHeld && !world.Input.PointerOverUi;

    public static bool Released(World world) => world.Input.PointerReleased && !world.Input.PointerOverUi;

    /// <summary>The action key (Space, Enter, gamepad A) went down this step.</summary>
    public static bool ActionPressed(World world) => world.Input.KeyPressed(GameKeys.Action);

    public static bool ActionHeld(World world) => world.Input.KeyHeld(GameKeys.Action);

    /// <summary>Every collider under the finger, nearest first (a list kept for reuse).</summary>
    public List<RaycastHit> HitsUnderFinger(Camera? camera)
    {
        hits.Clear();
        if (camera is not null)
        {
            camera.World.Physics.RaycastAll(camera.ScreenPointToRay(camera.World.Input.PointerPosition), hits);
        }

        return hits;
    }

    /// <summary>The point of the work surface under the finger; the farthest surface hit wins. False off the surface.</summary>
    public bool SurfacePoint(Camera? camera, out Vector3 point)
    {
        point = Vector3.Zero;
        var found = false;
        foreach (var hit in HitsUnderFinger(camera))
        {
            if (hit.Collider.GameObject.CompareTag(SURFACE_TAG))
            {
                point = hit.Point;
                found = true;
            }
        }

        return found;
    }
}
