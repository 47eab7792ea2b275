using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Farm;

namespace PaddyToPlate.SceneData.Farm;

/// <summary>What the field builder hands back: one status object (with its nine groups) per kind.</summary>
public sealed class FieldObjects
{
    public required GameObject Root { get; init; }

    /// <summary>The kinds' status objects in kind order; each holds its nine groups in path order.</summary>
    public required IReadOnlyList<TheFieldGroupStatus> Groups { get; init; }

    /// <summary>The sign posts carrying each kind's info board, in kind order.</summary>
    public required IReadOnlyList<GameObject> SignPosts { get; init; }

    public TheFieldGroupStatus Of(FieldType kind)
    {
        foreach (var g in Groups)
        {
            if (g.fieldType == kind)
            {
                return g;
            }
        }

        throw new ArgumentException($"No field groups of {kind}.", nameof(kind));
    }

    /// <summary>The group the tutorial starts at: the first rice group.</summary>
    public TheField FirstRiceField => Of(FieldType.Lua).FieldList[0]!;
}
