/*
 * Creates scene objects and widgets for the builders and keeps no state of its own. Node is the
 * base: Model and Widget each start from one and add a component, while Text, Sprite and
 * ButtonSprite start from Widget. AreaCamera nests two nodes, a rig and the camera under it. Box
 * and Sphere differ in that they add a collider to an object the caller already has.
 */
using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Physics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.SceneData;

/// <summary>Short hands for placing scene objects and widgets in the builders.</summary>
public static class SceneKit
{
    /// <summary>
    /// With no parent the local position is also the world position. The active flag goes in at
    /// creation, so an object meant to start hidden is not switched on first.
    /// </summary>
    public static GameObject Node(World world, string name, GameObject? parent, Vector3 localPosition, bool active = true)
    {
        var go = world.CreateObject(name, parent, active);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static GameObject Model(World world, string name, GameObject? parent, string model, Vector3 localPosition, Vector3? scale = null, Color4? color = null)
    {
        var go = Node(world, name, parent, localPosition);
        // Without a scale or a colour, the object and its material keep the values they were
        // created with.
        if (scale is { } s)
        {
            go.Transform.LocalScale = s;
        }

        var renderer = go.AddComponent<MeshRenderer>();
        renderer.ModelName = model;
        if (color is { } c)
        {
            renderer.Material.Color = c;
        }

        return go;
    }

    /// <summary>
    /// Solid unless asked otherwise, whereas Sphere makes a trigger by default. A tag given here
    /// replaces the one on the whole object; null leaves it alone.
    /// </summary>
    public static BoxCollider Box(GameObject go, Vector3 size, string? tag = null, bool trigger = false, Vector3? center = null)
    {
        if (tag is not null)
        {
            go.Tag = tag;
        }

        // The collider's values are set before it is added, so it joins the object already
        // complete.
        return go.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger, Center = center ?? Vector3.Zero });
    }

    public static SphereCollider Sphere(GameObject go, float radius, string? tag = null, bool trigger = true)
    {
        if (tag is not null)
        {
            go.Tag = tag;
        }

        return go.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
    }

    /// <summary>
    /// An area camera on its rig, looking down at <paramref name="pitch"/> degrees from
    /// <paramref name="distance"/> away. <paramref name="lookAhead"/> aims it that far beyond the
    /// rig's point, so the character stands a little below the middle of the screen and what lies
    /// ahead of it comes out from under the top bar.
    /// </summary>
    public static Camera AreaCamera(World world, string name, GameObject parent, Vector3 rigPosition, float pitch, float distance, float orthoSize, int depth = 0, float lookAhead = 0f)
    {
        var rig = Node(world, name + "Rig", parent, rigPosition);
        var camObject = Node(world, name, rig, Vector3.Zero);
        var rad = pitch * MathUtil.Deg2Rad;
        // The offset lies on a circle round the rig: pitch 90 would put the camera straight
        // overhead, pitch 0 level behind it on negative z. The look-ahead shifts only z, so the
        // viewing angle stays the same.
        camObject.Transform.LocalPosition = new Vector3(0, MathF.Sin(rad) * distance, (-MathF.Cos(rad) * distance) + lookAhead);
        camObject.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
        return camObject.AddComponent(new Camera
        {
            Orthographic = true,
            OrthographicSize = orthoSize,
            NearClip = 0.3f,
            FarClip = 400f,
            Depth = depth,
        });
    }

    public static T Widget<T>(World world, string name, GameObject parent, Vector2 position, Vector2 size, bool active = true)
        where T : Widget, new()
    {
        // Size is assigned only after the widget has been added, so code that runs during the add
        // cannot rely on it.
        var go = Node(world, name, parent, new Vector3(position, 0), active);
        var widget = go.AddComponent<T>();
        widget.Size = size;
        return widget;
    }

    public static Label Text(World world, string name, GameObject parent, Vector2 position, string text, int fontSize, Color4? color = null, float width = 300f)
    {
        // The box is 1.4 times the font size high, so size 30 gives 42; a caller with two lines of
        // text must enlarge it.
        var label = Widget<Label>(world, name, parent, position, new Vector2(width, fontSize * 1.4f));
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color4.White;
        return label;
    }

    public static SpriteWidget Sprite(World world, string name, GameObject parent, Vector2 position, Vector2 size, string sprite, Color4? color = null)
    {
        var widget = Widget<SpriteWidget>(world, name, parent, position, size);
        widget.SpriteName = sprite;
        widget.Color = color ?? Color4.White;
        return widget;
    }

    /// <summary>A sprite button; the same sprite on every state unless the caller sets others.</summary>
    public static Button ButtonSprite(World world, string name, GameObject parent, Vector2 position, Vector2 size, string sprite, bool active = true)
    {
        var widget = Widget<SpriteWidget>(world, name, parent, position, size, active);
        widget.SpriteName = sprite;
        // The button shares the sprite's object, so hiding that object hides both.
        var button = widget.GameObject.AddComponent<Button>();
        button.NormalSprite = sprite;
        button.HoverSprite = sprite;
        button.PressedSprite = sprite;
        return button;
    }
}
