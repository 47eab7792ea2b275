using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Bar;

/// <summary>
/// A tutorial hand of the counter, drawn in the interface so that it shows in front of the order
/// cards (a hand drawn with the counter went behind a card that stood over what it pointed at).
/// The object this sits on is the hand's anchor: the steps show, hide, move and pulse it as
/// before, and the interface's hand stands where the camera sees it, its fingertip on the anchor,
/// as large as a hand of <see cref="Height"/> world units would look there.
/// </summary>
public sealed class HandOnScreen : Component
{
    /// <summary>The hand's height in world units at scale 1, fingertip to cuff.</summary>
    public const float Height = 0.8f;

    public Camera? myCamera;

    /// <summary>The hand in the interface (its picture's fingertip at the middle of its bottom edge).</summary>
    public SpriteWidget? hand;

    /// <summary>The picture's width over its height.</summary>
    public float aspect = 0.7f;

    protected override void OnEnable()
    {
        hand?.GameObject.SetActive(true);
        Place();
    }

    protected override void OnDisable() => hand?.GameObject.SetActive(false);

    // After the tweens and the hand paths have moved the anchor in this step.
    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (hand is null || myCamera is null || hand.Root is not { } root)
        {
            return;
        }

        var tip = Transform.Position;
        var tall = Height * Transform.LossyScale.Y;
        var a = myCamera.WorldToScreenPoint(tip);
        var b = myCamera.WorldToScreenPoint(tip + (myCamera.Transform.Up * tall));
        var height = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) / MathF.Max(root.Scale, 1e-3f);
        var at = root.ScreenToReference(new Vector2(a.X, a.Y));
        hand.Size = new Vector2(height * aspect, height);
        hand.Transform.LocalPosition = new Vector3(at.X, at.Y + (height / 2f), 0f);
    }
}
