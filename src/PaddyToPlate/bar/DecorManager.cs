/*
 * Turns presses, holds and releases of the finger into picking up, moving and shaking one of five
 * bottles over the work surface. Update passes a press to Press, which chooses selectedBottle, and
 * a hold to Hold, which steers that bottle and lets Tick time its sprinkles. The choice outlives
 * the release, so a later press away from the bottles carries on with the same one until another
 * is picked or ResetInit clears it.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>
/// The flavour step's hands: a touch on a bottle takes it up; dragging moves it over the plate
/// within its limits and sprinkles every 0.15 s holding still, about every 0.075 s moving.
/// </summary>
public sealed class DecorManager : Component
{
    public const float SPRINKLE_SECONDS = 0.15f;
    public const float MIN_X = -2.5f;
    public const float MAX_X = 2.5f;
    public const float MIN_Z = -4f;
    public const float MAX_Z = 1f;

    public Camera? myCamera;
    public DecoreBottle? bottle1;
    public DecoreBottle? bottle2;
    public DecoreBottle? bottle3;
    public DecoreBottle? bottle4;
    public DecoreBottle? bottle5;
    public GameObject? tomiParrent;
    public Step6? step6;

    /// <summary>Where idle sprinkle copies wait, off the plate.</summary>
    public GameObject? sprinkleStore;

    public Vector3 lastTouch;
    public Vector3 direction;
    public float increaseSpeed;
    public DecoreBottle? selectedBottle;
    public float limitParticle;
    public float limitDecorSE;
    public int DecorScore;

    private readonly BarTouch touch = new();
    private SprinklePool? sprinkles;

    /// <summary>
    /// Made on the first read, which fixes the store: sprinkleStore has to be set before then, or
    /// the copies wait under this object.
    /// </summary>
    public SprinklePool Sprinkles => sprinkles ??= new SprinklePool(World, sprinkleStore ?? GameObject);

    public IEnumerable<DecoreBottle?> Bottles => [bottle1, bottle2, bottle3, bottle4, bottle5];

    public void ResetInit()
    {
        // Each bottle by name: the Bottles list is made anew on every read.
        bottle1?.ResetInit();
        bottle2?.ResetInit();
        bottle3?.ResetInit();
        bottle4?.ResetInit();
        bottle5?.ResetInit();

        selectedBottle = null;
        limitDecorSE = 0f;
        Sprinkles.Clear();
    }

    protected override void Awake() => _ = Sprinkles;

    protected override void Update()
    {
        // The pattern also fails when there is no RamenBar, so input is read only while the bar
        // exists and its quit popup is closed; the timers stand still meanwhile.
        if (RamenBar.InstanceOrNull is not { IsShowingQuitPopup: false })
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        if (BarTouch.Pressed(World))
        {
            Press();
        }

        if (BarTouch.Held(World))
        {
            Hold(dt);
        }
        else if (BarTouch.Released(World))
        {
            increaseSpeed = 0f;
            limitDecorSE = 0f;
            direction = Vector3.Zero;
            if (selectedBottle is not null)
            {
                SEManager.Instance?.StopSE("SE_Decor");
            }
        }
    }

    /// <summary>
    /// Hits come nearest first and the loop runs through them all, so with two bottles under the
    /// finger the nearer is put back and the farther stays selected.
    /// </summary>
    private void Press()
    {
        touch.SurfacePoint(myCamera, out lastTouch);
        foreach (var hit in touch.HitsUnderFinger(myCamera))
        {
            if (!hit.Collider.GameObject.CompareTag(DecoreBottle.BOTTLE_TAG))
            {
                continue;
            }

            selectedBottle?.Reverse();
            var picked = hit.Collider.GameObject.Name switch
            {
                "B1" => bottle1,
                "B2" => bottle2,
                "B3" => bottle3,
                "B4" => bottle4,
                "B5" => bottle5,
                _ => null,
            };
            if (picked is not null)
            {
                selectedBottle = picked;
                picked.PickUp();
            }
        }

        limitParticle = SPRINKLE_SECONDS;
    }

    private void Hold(float dt)
    {
        // Off the surface the bottle stays where it is.
        var onSurface = touch.SurfacePoint(myCamera, out var p);
        // Only the heading of the finger is used, not its distance: the bottle follows at its own
        // speed, and the zero Y keeps its height.
        var move = onSurface ? new Vector3(p.X - lastTouch.X, 0f, p.Z - lastTouch.Z) : Vector3.Zero;
        direction = move.LengthSquared() > 0f ? Vector3.Normalize(move) : Vector3.Zero;
        var bottle = selectedBottle;
        if (bottle is not null && direction != Vector3.Zero)
        {
            // Eases towards 9 units a second; with dt 0.02 the factor is 0.4, so the speed goes 0,
            // 3.6, 5.76. The clamp stops a long step from overshooting.
            increaseSpeed += (9f - increaseSpeed) * Math.Clamp(dt * 20f, 0f, 1f);
            var at = bottle.Transform.LocalPosition + (direction * dt * increaseSpeed);
            bottle.Transform.LocalPosition = new Vector3(Math.Clamp(at.X, MIN_X, MAX_X), at.Y, Math.Clamp(at.Z, MIN_Z, MAX_Z));
            // This extra tick makes the timer run twice as fast while moving: at dt 0.02 a
            // sprinkle comes after 4 steps instead of 8.
            Tick(bottle, dt);
        }

        Tick(bottle, dt);
        if (bottle is not null && bottle.Transform.LocalPosition.Y > 4.5f)
        {
            CustomVibration.Do(EVibrationType.VibrateSuperLight_Peek);
        }

        limitDecorSE -= dt;
        // The timer rests at 0 after a release, so the sound starts on the first held step with a
        // bottle in use, then repeats about once a second.
        if (limitDecorSE < 0f && bottle is { isUsing: true })
        {
            limitDecorSE = 1f;
            SEManager.Instance?.PlaySE("SE_Decor");
            step6?.ShowHandAtDoneButton();
        }

        // Off the surface p is zero, so the last real point is kept for the next heading.
        if (onSurface)
        {
            lastTouch = p;
        }
    }

    /// <summary>
    /// The timer restarts even with no bottle selected; that turn simply drops no sprinkle.
    /// </summary>
    private void Tick(DecoreBottle? bottle, float dt)
    {
        limitParticle -= dt;
        if (limitParticle < 0f)
        {
            limitParticle = SPRINKLE_SECONDS;
            if (bottle is not null && tomiParrent is not null)
            {
                bottle.StartDecor(tomiParrent.Transform);
            }
        }
    }
}
