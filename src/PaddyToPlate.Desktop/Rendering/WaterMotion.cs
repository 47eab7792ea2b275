using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>
/// How a layer of the sea moves with the clock: it slides to and fro along x and z, each on its own
/// period, its phase set by where it lies, so two copies of one layer never move in step. Drawing
/// works it out from the frame's time; nothing in the world moves.
/// </summary>
internal readonly record struct WaterMotion(float AmplitudeX, float PeriodX, float AmplitudeZ, float PeriodZ)
{
    public Matrix Apply(in Matrix world, float time)
    {
        var phase = (world.M41 * 0.37f) + (world.M43 * 0.23f);
        var moved = world;
        moved.M41 += AmplitudeX * MathF.Sin((time * MathHelper.TwoPi / PeriodX) + phase);
        moved.M43 += AmplitudeZ * MathF.Sin((time * MathHelper.TwoPi / PeriodZ) + (phase * 1.7f));
        return moved;
    }
}
