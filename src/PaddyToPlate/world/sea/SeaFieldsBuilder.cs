using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;
using PaddyToPlate.SceneData.Farm;

namespace PaddyToPlate.SceneData.Sea;

/// <summary>
/// The Sea's field groups: per sea kind a status object at its block's centre (<see cref="SeaLayout.Blocks"/>)
/// and nine groups of one bed each round it, at the levels of <see cref="FieldPlan"/>, built by the
/// one field builder.
/// </summary>
/// <remarks>
/// As on the Farm the groups sit under a root of their own, outside the objects the area switch
/// hides: a group hidden by a switch would stop listening to the game level, and levels rise in the Store.
/// </remarks>
public static class SeaFieldsBuilder
{
    /// <summary>A block's sign stands on its shore side, in the lane before its first row (the blocks stand too close for a sign beside them).</summary>
    public static readonly Vector3 SignAt = new(0f, 0f, SeaLayout.BedSpacing.Y + 2.5f);

    public static FieldObjects Build(World world)
    {
        // Asleep until the first visit (see FirstVisitWake): the Sea's groups write nothing before then.
        var root = SceneKit.Node(world, "SeaFields", null, WorldLayout.SeaCentre, active: false);
        var groups = new List<TheFieldGroupStatus>();
        var signs = new List<GameObject>();
        foreach (var (kind, block) in SeaLayout.Blocks)
        {
            var status = FieldsBuilder.BuildKind(world, root, kind, block - WorldLayout.SeaCentre, SeaLayout.BedOffset, SignAt);
            groups.Add(status);
            signs.Add(status.infoBoard!.Parent!);
        }

        return new FieldObjects { Root = root, Groups = groups, SignPosts = signs };
    }
}
