using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Shell.Display;

public sealed class TutorialPointerTests
{
    [Theory]
    [InlineData(6, false, false)] // both steps past: the object goes
    [InlineData(2, true, true)]
    [InlineData(5, true, true)]
    [InlineData(3, true, false)]  // between the steps: object kept, hand hidden
    [InlineData(1, true, false)]
    public void Hand_shows_only_at_its_two_steps(int tutorialIndex, bool objectActive, bool handShown)
    {
        using var s = new ShellWorld();
        UserData.TutorialIndex = tutorialIndex;
        var go = s.Object("HandTut");
        var hand = s.Object("Hand", go);
        go.AddComponent(new UIHandTut { FirstAtTutIndex = 2, SecondAtTutIndex = 5, handSprite = hand });
        s.Step();

        Assert.Equal(objectActive, go.ActiveSelf);
        if (objectActive)
        {
            Assert.Equal(handShown, hand.ActiveSelf);
        }
    }

    [Fact]
    public void Drag_hand_passes_every_point_in_two_seconds_and_starts_over()
    {
        using var s = new ShellWorld();
        var root = s.Object("DragTUT");
        var points = new[] { new Vector3(-100f, 0f, 0f), new Vector3(0f, 80f, 0f), new Vector3(100f, 0f, 0f) };
        var hand = s.Object("Hand", root);
        hand.Transform.LocalPosition = points[0];
        var drag = new DragTUT { handObject = hand };
        foreach (var p in points)
        {
            s.Object("Point", root).Transform.LocalPosition = p;
        }

        for (var i = 1; i < root.Transform.ChildCount; i++)
        {
            drag.PathList.Add(root.Transform.GetChild(i).GameObject);
        }

        root.AddComponent(drag);
        var closest = new float[points.Length];
        Array.Fill(closest, float.MaxValue);
        var firstPass = new List<Vector3>();
        for (var step = 0; step < 120; step++)
        {
            s.Step();
            var at = hand.Transform.LocalPosition;
            firstPass.Add(at);
            for (var k = 0; k < points.Length; k++)
            {
                closest[k] = MathF.Min(closest[k], Vector3.Distance(at, points[k]));
            }
        }

        Assert.All(closest, d => Assert.True(d < 4f, $"closest approach {d}"));
        // A curve, not straight lines: half-way between the first two points it bulges off the chord.
        Assert.Contains(firstPass, p => p.Y > 80.5f || (p.X < -50f && p.Y > 45f));
        s.Step(30);
        Assert.Equal(firstPass[29].X, hand.Transform.LocalPosition.X, 1);
        Assert.Equal(firstPass[29].Y, hand.Transform.LocalPosition.Y, 1);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void Arrow_texture_scrolls_with_the_push_and_tiles_with_the_length(float sideways)
    {
        using var s = new ShellWorld();
        var arrowObject = s.Object("Arrow");
        var renderer = arrowObject.AddComponent<MeshRenderer>();
        arrowObject.Transform.LocalScale = new Vector3(1f, 1f, -3f);
        var arrow = arrowObject.AddComponent(new ArrowTUT { arrow = renderer, ForceDirection = new Vector3(sideways, -2f, 0f) });

        // After one frame the offset has closed 10 × 1/60 = a sixth of the way to the target.
        s.Step();
        Assert.Equal(-arrow.inceaseOffsetY / 6f, arrow.offsetY, 6);

        // One second at 0.265 a second, pushed by |y| = 2 (the sideways part plays no role): 0.53.
        s.Step(59);
        Assert.Equal(0.53f, arrow.inceaseOffsetY, 4);
        Assert.Equal(new Vector2(0f, arrow.offsetY), renderer.Material.GetTextureOffset("_MainTex"));
        // Two tiles per unit of the arrow's length of 3.
        Assert.Equal(new Vector2(1f, 6f), renderer.Material.GetTextureScale("_MainTex"));

        // Chasing a target that runs 0.53 a second by a sixth of the gap each frame, the offset
        // settles a lag e behind it with e = (e + 0.53 / 60) × 5 / 6, that is e = 5 × 0.53 / 60.
        s.Step(600);
        Assert.Equal(11f * 0.53f, arrow.inceaseOffsetY, 3);
        Assert.Equal(-arrow.inceaseOffsetY + (5f * 0.53f / 60f), arrow.offsetY, 4);
    }
}
