/*
 * Checks the poses computed for a state name and a time, and the matrices that turn them into limb
 * movement. Some tests read the angles and the tool from CharacterPose.For; others put a joint or
 * hand point through PartMatrix and look at where it lands. A state without a pose of its own must
 * fall back to idle with no tool.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Tests;

public sealed class CharacterPoseTests
{
    [Theory]
    [InlineData("seeding", "seeding")]
    [InlineData("watering", "watering")]
    [InlineData("cutting", "cutting")]
    [InlineData("run", "")]
    [InlineData("idle", "")]
    [InlineData("idle_wait", "")]
    [InlineData("no-such-state", "")]
    public void Work_states_hold_their_tool_and_others_none(string state, string tool)
    {
        Assert.Equal(tool, CharacterPose.For(state, 0.3f).Tool);
    }

    [Fact]
    public void Running_swings_the_legs_against_each_other_and_the_arms_against_the_legs()
    {
        var pose = CharacterPose.For("run", 0.1f);

        // Without this check, two still legs would pass the next one, since 0 equals −0.
        Assert.True(MathF.Abs(pose.LegLeft) > 0.2f);
        Assert.Equal(-pose.LegLeft, pose.LegRight, 0.001f);
        // A negative product means that the arm and leg on the same side swing in opposite
        // directions.
        Assert.True(pose.ArmLeft * pose.LegLeft < 0);
    }

    [Fact]
    public void An_unknown_state_breathes_like_idle()
    {
        var idle = CharacterPose.For("idle", 1.3f);
        // Both poses use the same time, because the idle movement changes with it.
        var unknown = CharacterPose.For("dance", 1.3f);

        Assert.Equal(idle.BodyBob, unknown.BodyBob);
        Assert.Equal(idle.ArmLeft, unknown.ArmLeft);
    }

    [Theory]
    [InlineData((int)PieceRole.ArmLeft)]
    [InlineData((int)PieceRole.LegRight)]
    public void A_limb_turns_about_its_joint_so_the_joint_stays_attached(int limb)
    {
        var role = (PieceRole)limb;
        var pivot = new Vector3(0.2f, 0.7f, 0f);
        var part = new ModelPiece(role, pivot, 0, 1, string.Empty);
        var pose = new CharacterPose { ArmLeft = -1.2f, LegRight = 0.8f, Tool = string.Empty };

        // A turn about the joint leaves the joint where it is; a turn about the model's origin
        // would carry it away.
        var moved = Vector3.Transform(pivot, pose.PartMatrix(part));

        Assert.Equal(pivot.X, moved.X, 0.001f);
        Assert.Equal(pivot.Y, moved.Y, 0.001f);
        Assert.Equal(pivot.Z, moved.Z, 0.001f);
    }

    [Fact]
    public void A_forward_swing_moves_the_hand_toward_plus_z()
    {
        var shoulder = new Vector3(0.23f, 0.74f, 0f);
        var part = new ModelPiece(PieceRole.ArmRight, shoulder, 0, 1, string.Empty);
        var pose = new CharacterPose { ArmRight = -1.0f, Tool = string.Empty };

        // The hand is 0.3 below the shoulder, so a turn of −1 radian brings it forward by 0.3 ×
        // sin 1, about 0.25, which clears the limit of 0.2.
        var hand = Vector3.Transform(shoulder - new Vector3(0, 0.3f, 0), pose.PartMatrix(part));

        Assert.True(hand.Z > 0.2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.9f)]
    [InlineData(2.3f)]
    public void Waiting_folds_both_hands_in_front_of_the_chest(float t)
    {
        var pose = CharacterPose.For("idle_wait", t);

        foreach (var (role, x) in new[] { (PieceRole.ArmLeft, -0.23f), (PieceRole.ArmRight, 0.23f) })
        {
            var shoulder = new Vector3(x, 0.74f, 0f);
            var part = new ModelPiece(role, shoulder, 0, 1, string.Empty);
            // An arm left hanging would keep its hand at z 0, 0.23 from the middle and 0.47 high,
            // and so fail all three checks below.
            var hand = Vector3.Transform(new Vector3(x, 0.47f, 0f), pose.PartMatrix(part));

            // In front of the torso (radius about 0.18 there), near the middle, at chest height.
            Assert.True(hand.Z > 0.18f, $"{role} hand at z {hand.Z}");
            Assert.True(MathF.Abs(hand.X) < 0.08f, $"{role} hand at x {hand.X}");
            Assert.InRange(hand.Y, 0.55f, 0.8f);
        }
    }
}
