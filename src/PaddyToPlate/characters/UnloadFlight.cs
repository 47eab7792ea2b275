using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Tweens;

namespace PaddyToPlate.Characters;

/// <summary>
/// What the eye sees of a row unloaded: the kind's icon pops up over the drop-off, and a few copies
/// of the row's item hop off the stack, wait for each other and fly to it. Decoration: every draw
/// is from the cosmetic stream.
/// </summary>
public static class UnloadFlight
{
    public const float ICON_HEIGHT = 3f;

    /// <param name="position">Where the row stood.</param>
    /// <param name="dropOff">The drop-off the icon shows over (over the row without one).</param>
    /// <param name="size">The copies' scale, that of the rows they come from.</param>
    public static void Play(World world, UnloadStyle style, FieldType kind, Vector3 position, Transform? dropOff, float size)
    {
        if (KindTemplates.Row(kind) is not { } template)
        {
            return;
        }

        var iconAt = (dropOff?.Position ?? position) + new Vector3(0f, ICON_HEIGHT, 0f);
        PopIcon(world, kind, iconAt);
        var start = position + new Vector3(-0.5f, 0.5f, 0.5f);
        var copies = style.MinCopies == style.MaxCopies ? style.MinCopies : world.Cosmetic.Range(style.MinCopies, style.MaxCopies + 1);
        for (var j = 0; j < copies; j++)
        {
            var copy = world.Pool.Spawn(template);
            copy.SetActive(true);
            copy.Transform.Position = start;
            copy.Transform.LocalScale = new Vector3(size);
            var a = world.Cosmetic.Range(0, 9);
            var b = world.Cosmetic.Range(0, 9);
            var landing = position + new Vector3((a * 0.5f) - 4f, 0.5f, b * 0.5f);
            var t = copy.Transform;
            world.Tweens.Sequence()
                .AppendInterval(j * 0.1f)
                .Append(t.DoJump(landing, 1f, 1, 0.3f))
                .AppendInterval(0.1f * copies)
                .Append(t.DoMove(iconAt, 0.3f))
                .AppendCallback(world.Pool.Releaser(copy));
        }
    }

    /// <summary>The kind's icon pops up at <paramref name="at"/> for a moment.</summary>
    public static void PopIcon(World world, FieldType kind, Vector3 at)
    {
        if (KindTemplates.Icon(kind) is not { } template)
        {
            return;
        }

        var icon = world.Pool.Spawn(template);
        icon.SetActive(true);
        icon.Transform.Position = at;
        icon.Transform.LocalScale = Vector3.Zero;
        world.Tweens.Sequence()
            .Append(icon.Transform.DoScale(1f, 0.2f))
            .AppendInterval(1.1f)
            .Append(icon.Transform.DoScale(0f, 0.2f))
            .AppendCallback(world.Pool.Releaser(icon));
    }
}
