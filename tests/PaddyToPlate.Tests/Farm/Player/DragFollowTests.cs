using System.Numerics;
using PaddyToPlate.Characters;
using PaddyToPlate.Farm;

namespace PaddyToPlate.Tests.Farm;

public sealed class DragFollowTests
{
    [Theory]
    [InlineData(3f, 0f, 0f, 1f, 0f, 0f)] // the finger moves: the way turns to its motion
    [InlineData(0f, 0f, -2f, 0f, 0f, -1f)]
    [InlineData(0.005f, 0f, 0f, 0f, 0f, 1f)] // a resting finger keeps the way it had
    [InlineData(0f, 5f, 0f, 0f, 0f, 1f)] // height alone is no way on the ground
    public void The_way_follows_the_fingers_motion_on_the_ground_and_is_kept_while_it_rests(float dx, float dy, float dz, float wx, float wy, float wz)
    {
        var last = new Vector3(10f, 0f, 10f);
        var point = last + new Vector3(dx, dy, dz);

        var way = Walker.FollowDrag(point, ref last, Vector3.UnitZ);

        Assert.Equal(new Vector3(wx, wy, wz), way);
        Assert.Equal(point, last);
    }
}
