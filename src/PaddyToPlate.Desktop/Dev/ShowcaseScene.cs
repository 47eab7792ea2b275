/*
 * Builds a world that puts many drawing features into one view, with an optional HUD over it.
 * Build places the camera, scenery, characters, effects and 3D labels in turn, then hands over to
 * BuildHud if asked. The helpers Model, Sprite and Text each create one object, fill in its main
 * component and return the object or the component, so the caller can go on to set materials,
 * fills, colours or children. Positions are fixed numbers chosen to fit together, so moving one
 * group can make it cover another.
 */
using System.Numerics;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Desktop.Dev;

/// <summary>
/// A small world that shows what the renderer can draw: terrain, scenery, every character skin in
/// a different animation, the material effects, particles, 3D labels and a HUD. Tests and the
/// benchmark render it; it is not part of the game.
/// </summary>
internal static class ShowcaseScene
{
    /// <summary>
    /// Build deals these out by index and starts again after the tenth, so their order decides
    /// which character shows which animation.
    /// </summary>
    public static readonly string[] States = { "idle", "run", "seeding", "watering", "cutting", "eating", "walk", "idle", "run", "cutting" };

    public static void Build(World world, bool withHud = true)
    {
        using var scope = world.Enter();
        var camObject = world.CreateObject("Camera");
        // Height and distance are both 14 and the pitch is 45 degrees, so the middle of the view
        // falls on the world's origin. Changing one of the three moves it.
        camObject.Transform.LocalPosition = new Vector3(0, 14f, -14f);
        camObject.Transform.LocalEulerAngles = new Vector3(45f, 0, 0);
        camObject.AddComponent(new Camera { Orthographic = true, OrthographicSize = 9f, NearClip = 0.3f, FarClip = 200f, BackgroundColor = new Color4(0.53f, 0.8f, 0.94f, 1f) });

        Model(world, "Ground_Farm", new Vector3(0, 0, 0), new Vector3(30, 1, 30));
        // The ground lies at height 0 and these areas at 0.01; flat faces at exactly the same
        // height would compete for the same depth and flicker.
        Model(world, "Farm_Field", new Vector3(-3f, 0.01f, 2.5f), new Vector3(3, 1, 3));
        Model(world, "Sea_Water", new Vector3(3f, 0.01f, 6.5f), new Vector3(5, 1, 3));
        Model(world, "Store_Floor", new Vector3(3f, 0.01f, 2.5f), new Vector3(4, 1, 3));
        Model(world, "Bar_Counter", new Vector3(3f, 0.01f, 3f), new Vector3(3, 1, 1));
        for (var i = 0; i < 6; i++)
        {
            Model(world, "Fence", new Vector3(-5.5f + i, 0, 4.6f), Vector3.One);
        }

        Model(world, "Tree", new Vector3(-4f, 0, 7f), Vector3.One * 1.3f, shadow: 0.8f);
        Model(world, "Tree_Pine", new Vector3(-1.5f, 0, 7.5f), Vector3.One * 1.3f, shadow: 0.7f);
        Model(world, "Tree_Round", new Vector3(4.5f, 0, 9.5f), Vector3.One * 1.2f, shadow: 0.8f);
        Model(world, "Bush", new Vector3(-4.6f, 0, 0f), Vector3.One);
        Model(world, "Rock", new Vector3(4.5f, 0, -0.5f), Vector3.One);
        for (var i = 0; i < 5; i++)
        {
            // The remainder moves every second tuft back by 0.4, so z goes -0.2, 0.2, -0.2 and the
            // row looks less straight.
            Model(world, "Grass", new Vector3(-3.6f + (i * 0.7f), 0, -0.2f + ((i % 2) * 0.4f)), Vector3.One);
            Model(world, "Flower", new Vector3(1.2f + (i * 0.6f), 0, -0.3f), Vector3.One);
        }

        var names = CharacterModels.Looks.Keys.ToArray();
        // Characters stand five to a row, in the order Looks gives its keys, with yaws of 150, 180
        // and 210 degrees in turn. For i = 7, x is -4.4 + 2 · 2.2 = 0, z is -5.2, the yaw is 180
        // and the state is the eighth, "idle". There are just two rows: an eleventh look (i = 10)
        // would land on the spot of i = 5.
        for (var i = 0; i < names.Length; i++)
        {
            var x = -4.4f + ((i % 5) * 2.2f);
            var z = i < 5 ? -2.6f : -5.2f;
            var c = Model(world, names[i], new Vector3(x, 0, z), Vector3.One * 1.6f, shadow: 0.45f);
            c.Transform.LocalEulerAngles = new Vector3(0, 180f + ((i % 3) - 1) * 30f, 0);
            var animator = c.AddComponent<Animator>();
            animator.Play(States[i % States.Length]);
        }

        var ring = Model(world, MarkerModels.Ring, new Vector3(-3f, 0.03f, -7.6f), Vector3.One * 1.8f);
        // Model puts a MeshRenderer on every object it returns, so the lookup cannot come back
        // null here or for the gauge, arrow and coin below.
        ring.GetComponent<MeshRenderer>()!.Material.SetFloat("_Arc2", 250f);
        var gauge = Model(world, MarkerModels.FillBar, new Vector3(0f, 0, 2.5f), Vector3.One * 1.5f);
        gauge.GetComponent<MeshRenderer>()!.Material.SetFloat("_Cutoff", 0.6f);
        // The negative z scale mirrors the arrow along z, so it runs the other way without a
        // rotation.
        var arrow = Model(world, MarkerModels.ArrowGuide, new Vector3(-0.5f, 0, -8.5f), new Vector3(0.6f, 1, -0.6f));
        arrow.GetComponent<MeshRenderer>()!.Material.SetTextureScale("_MainTex", new Vector2(1, 1.6f));
        var glow = Model(world, "Coin", new Vector3(2.5f, 0, -7.8f), Vector3.One * 2f);
        glow.GetComponent<MeshRenderer>()!.Material.SetColor("_GlowColor", new Color4(0.4f, 0.3f, 0f, 1f));

        var effects = new[] { "unlock", "speedup", "ripple", "steam", "sprinkle", "sparkle" };
        for (var i = 0; i < effects.Length; i++)
        {
            var fx = world.CreateObject("Fx_" + effects[i]);
            fx.Transform.LocalPosition = new Vector3(-4.5f + (i * 1.8f), 0.1f, 9.5f);
            var p = fx.AddComponent<ParticleEffect>();
            p.EffectName = effects[i];
            p.Loop = true;
            p.Duration = 2f;
            // Play comes last so that the effect starts with its name, loop and duration already
            // set.
            p.Play();
        }

        var label = world.CreateObject("Label3D");
        label.Transform.LocalPosition = new Vector3(-3f, 1.8f, 2.5f);
        label.AddComponent(new TextMesh3D { Text = "37/100", CharacterSize = 0.6f, Color = Color4.White });
        var labelJa = world.CreateObject("Label3DJa");
        labelJa.Transform.LocalPosition = new Vector3(3f, 2.4f, 3f);
        labelJa.AddComponent(new TextMesh3D { Text = "満席です", CharacterSize = 0.5f, Color = new Color4(1f, 0.9f, 0.4f, 1f), Japanese = true });

        if (withHud)
        {
            BuildHud(world);
        }
    }

    private static void BuildHud(World world)
    {
        var ui = world.CreateObject("UI");
        ui.AddComponent<UiRoot>();
        var bar = Sprite(world, ui, "TopBar", new Vector2(0, 440), new Vector2(600, 72), "topbar");
        // The parent is the bar's object, so the position counts from the bar's own: (-250, 0)
        // inside a bar at (0, 440) comes out at (-250, 440), and the coin and both texts follow
        // when the bar moves.
        Sprite(world, bar.GameObject, "Coin", new Vector2(-250, 0), new Vector2(56, 56), "icon_coin");
        Text(world, bar.GameObject, "Coins", new Vector2(-120, 0), "12,500", 36);
        Text(world, bar.GameObject, "Level", new Vector2(170, 0), "Lv.3", 32);

        var title = Text(world, ui, "TitleLabel", new Vector2(0, 300), "Paddy to Plate", 64);
        title.Outline = true;
        title.OutlineColor = new Color4(0.42f, 0.24f, 0.07f, 1f);
        title.Color = new Color4(1f, 0.97f, 0.88f, 1f);
        Text(world, ui, "JapaneseLabel", new Vector2(0, 230), "パディ・トゥ・プレート", 40);
        var tilted = Text(world, ui, "Tilted", new Vector2(200, 150), "SALE!", 40);
        tilted.Transform.LocalEulerAngles = new Vector3(0, 0, 20f);
        tilted.Color = new Color4(1f, 0.85f, 0.2f, 1f);

        var buttons = new[] { "btn_seed", "btn_water", "btn_sickle" };
        for (var i = 0; i < buttons.Length; i++)
        {
            // One string serves as both object name and sprite name. Steps of 180 with a width of
            // 150 leave 30 between neighbours.
            var b = Sprite(world, ui, buttons[i], new Vector2(-180 + (i * 180), -300), new Vector2(150, 150), buttons[i]);
            b.GameObject.AddComponent<Button>();
        }

        var up = Sprite(world, ui, "Upgrade", new Vector2(-120, -420), new Vector2(200, 80), "btn_upgrade");
        Text(world, up.GameObject, "Price", new Vector2(0, 4), "1.5k", 34);
        Sprite(world, ui, "Max", new Vector2(120, -420), new Vector2(200, 80), "btn_max");
        Sprite(world, ui, "On", new Vector2(-250, 150), new Vector2(120, 64), "popup_on");
        Sprite(world, ui, "Off", new Vector2(-250, 70), new Vector2(120, 64), "popup_off");
        var gauge = Sprite(world, ui, "Gauge", new Vector2(250, 110), new Vector2(96, 96), "gauge_item_icon_1");
        gauge.FillMethod = SpriteFillMethod.Radial360;
        // A part-filled amount is what shows the radial cut at work; at 0 or 1 there would be no
        // edge to see.
        gauge.FillAmount = 0.7f;
        var fill = Sprite(world, ui, "BarFill", new Vector2(150, 200), new Vector2(240, 30), "bar_fill");
        fill.FillAmount = 0.45f;
        for (var i = 0; i < 5; i++)
        {
            // Takes every third icon, from "icon_0" to "icon_12", so those five sprites have to
            // exist under these names.
            Sprite(world, ui, "Icon" + i, new Vector2(-240 + (i * 120), -160), new Vector2(80, 80), "icon_" + (i * 3));
        }
    }

    /// <summary>
    /// Creates the object without a parent, so the position is a world position. Shadow settings
    /// are written only for a radius above 0; otherwise the renderer keeps its own defaults,
    /// whereas ShowcaseKit.Put writes them in both cases. The object takes the model's name, so the
    /// six fences share one.
    /// </summary>
    private static GameObject Model(World world, string model, Vector3 position, Vector3 scale, float shadow = 0f)
    {
        var go = world.CreateObject(model);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.ModelName = model;
        if (shadow > 0f)
        {
            r.CastsShadow = true;
            r.ShadowRadius = shadow;
        }

        return go;
    }

    /// <summary>
    /// The position is relative to the parent. The widget is returned rather than its object, so
    /// callers can set its fill directly and reach the object through GameObject to add children or
    /// a button.
    /// </summary>
    private static SpriteWidget Sprite(World world, GameObject parent, string name, Vector2 position, Vector2 size, string sprite)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var s = go.AddComponent<SpriteWidget>();
        s.Size = size;
        s.SpriteName = sprite;
        return s;
    }

    private static Label Text(World world, GameObject parent, string name, Vector2 position, string text, int size)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0);
        var l = go.AddComponent<Label>();
        // The box is 400 wide whatever the text, and its height follows the font: size 36 gives
        // 50.4. Longer texts need a look at this width.
        l.Size = new Vector2(400, size * 1.4f);
        l.Text = text;
        l.FontSize = size;
        l.Shadow = true;
        return l;
    }
}
