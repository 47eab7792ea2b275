using System.Numerics;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.SceneData.Ambient;

/// <summary>A bird or a butterfly: the node that flies and its two wings, the right one mirrored.</summary>
public sealed record Flier(Transform Body, Transform LeftWing, Transform RightWing)
{
    /// <summary>Faces the way it goes and holds its wings <paramref name="wingDegrees"/> up (negative: down).</summary>
    public void Pose(Vector3 position, Vector3 heading, float wingDegrees)
    {
        Body.LocalPosition = position;
        if (heading.X * heading.X + heading.Z * heading.Z > 1e-8f)
        {
            Body.LocalEulerAngles = new Vector3(0f, MathF.Atan2(heading.X, heading.Z) / MathUtil.Deg2Rad, 0f);
        }

        // The mirror turns a roll round, so both wings rise together.
        LeftWing.LocalEulerAngles = new Vector3(0f, 0f, wingDegrees);
        RightWing.LocalEulerAngles = new Vector3(0f, 0f, -wingDegrees);
    }

    /// <summary>
    /// Away, it waits far under the ground, out of every camera's sight, instead of being switched
    /// off: the renderer then meets its models in the very first frame rather than mid-play.
    /// </summary>
    public void Away() => Body.LocalPosition = new Vector3(0f, -1000f, 0f);
}
