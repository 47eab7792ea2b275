/*
 * Lays out a fixed scene by hand: a tilted orthographic camera first, then models in rows that
 * come nearer the camera as z falls, from the buildings at z 18 and 10 down to the goods at z -10.
 * Put creates each object with its model, position, scale and optional shadow radius, and the
 * names passed to it are plain strings, so a renamed model must be changed here too. No game rules
 * run; only the farm hand gets an Animator.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using static PaddyToPlate.Desktop.Dev.ShowcaseKit;

namespace PaddyToPlate.Desktop.Dev;

/// <summary>The farm's own models side by side: buildings, pads and signs, crops, animals, every good and a farm hand waiting under its barn-full sign.</summary>
internal static class FarmShowcaseScene
{
    /// <summary>
    /// Build spells out the same three names itself, so a change here does not alter the scene.
    /// </summary>
    public static readonly string[] Buildings = { "Barn", "RiceMill", "SoyFactory" };

    public static void Build(World world)
    {
        using var scope = world.Enter();
        var camObject = world.CreateObject("Camera");
        // Pitched down 42 degrees from height 22, the view's centre meets the ground about 22 /
        // tan 42° = 24.4 further along z, near z = 2.4, the middle of the rows.
        camObject.Transform.LocalPosition = new Vector3(0, 22f, -22f);
        camObject.Transform.LocalEulerAngles = new Vector3(42f, 0, 0);
        camObject.AddComponent(new Camera { Orthographic = true, OrthographicSize = 13f, FarClip = 200f });
        Put(world, "Ground_Farm", new Vector3(0, 0, 0), new Vector3(60, 1, 60));
        Put(world, "Barn", new Vector3(-4.5f, 0, 10f), Vector3.One * 0.8f, 3f);
        Put(world, "RiceMill", new Vector3(5f, 0, 10f), Vector3.One * 0.7f, 3f);
        Put(world, "SoyFactory", new Vector3(0f, 0, 18f), Vector3.One * 0.7f, 3f);
        Put(world, "UpgradeZone_Pad", new Vector3(-7f, 0, 3.5f), Vector3.One * 2f);
        Put(world, "DropOff_Pad", new Vector3(-4.5f, 0, 3.5f), Vector3.One * 2f);
        Put(world, "Zone_Unload", new Vector3(-1.5f, 0, 3.5f), new Vector3(3f, 1, 2f));
        Put(world, "Pile_Mat", new Vector3(1.8f, 0, 3.5f), Vector3.One * 2f);
        Put(world, "Vat_Gao", new Vector3(1.4f, 0.1f, 3.5f), Vector3.One);
        Put(world, "Vat_NuocTuong", new Vector3(2.4f, 0.1f, 3.5f), Vector3.One * 3f);
        Put(world, "Field_Sign", new Vector3(4.5f, 0, 3.5f), Vector3.One);
        Put(world, "Lock_Marker", new Vector3(6.5f, 0, 3.5f), Vector3.One);
        Put(world, "Marker_Arrow", new Vector3(8f, 1f, 3.5f), Vector3.One);
        Put(world, "Hand_Pointer", new Vector3(-8.5f, 1f, 6f), Vector3.One * 1.5f);
        var sign = Put(world, "Counter_Sign", new Vector3(-8f, 2.5f, 8f), new Vector3(3f, 1f, 1f));
        _ = sign;
        var hand = Put(world, "Staff_Farmer", new Vector3(0.6f, 0, 5.5f), Vector3.One * 1.6f, 0.45f);
        hand.Transform.LocalEulerAngles = new Vector3(0, 200f, 0);
        hand.AddComponent<Animator>().Play("idle_wait");
        // Copies the camera's rotation so the sign lies square to the view; the camera's angles
        // must therefore be set before this.
        Put(world, "Sign_BarnFull", new Vector3(0.6f, 3.1f, 5.5f), Vector3.One * 1.2f).Transform.Rotation = camObject.Transform.Rotation;

        var fields = new[] { "Field_Soil", "Pen_Ground", "SeaBed_A", "SeaBed_B" };
        for (var i = 0; i < fields.Length; i++)
        {
            // Centres run from x = -6 to 4.2.
            Put(world, fields[i], new Vector3(-6f + (i * 3.4f), 0, -1f), new Vector3(3f, 1f, 3f));
        }

        var growing = new[] { "Crop_Lua_Seed", "Crop_Lua_Small", "Crop_Lua_Grown", "Crop_DauNanh_Grown", "Crop_DuaChuot_Grown", "Animal_Hen", "Animal_Chicken", "Animal_Pig", "Feed_Grain", "Plot_Soil" };
        for (var i = 0; i < growing.Length; i++)
        {
            Put(world, growing[i], new Vector3(-8f + (i * 1.6f), 0, -4.5f), Vector3.One * 1.6f, 0.4f);
        }

        // Casts each number from 0 to NuocTuong, so a kind numbered after it gets no column, and
        // each one needs Item_, Stack_ and Icon3D_ models.
        for (var k = 0; k <= (int)FieldType.NuocTuong; k++)
        {
            var kind = (FieldType)k;
            var x = -8f + (k * 1.07f);
            Put(world, "Item_" + kind, new Vector3(x, 0, -7f), Vector3.One * 1.6f);
            Put(world, "Stack_" + kind, new Vector3(x, 0, -8.5f), Vector3.One * 1.4f);
            Put(world, "Icon3D_" + kind, new Vector3(x, 0.5f, -10f), Vector3.One * 0.9f);
        }

        Put(world, "Pen_ThitHeo", new Vector3(9f, 0, -1f), Vector3.One * 0.8f);
    }
}
