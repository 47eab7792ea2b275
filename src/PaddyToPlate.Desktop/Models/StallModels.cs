/*
 * Generates five stall meshes from one number, the tier, which decides width, colours and extra
 * pieces. Build works out the half width, post colour and roof front height, then passes what is
 * needed to Counter, Kitchen, Roof and Decor, which append to the same MeshBuilder and take the
 * larger pieces from StallParts. SlotX gives the centre of each table, so whatever repeats per
 * table lines up. The shared state is the builder's Transform: a step that rotates a piece sets it
 * and puts Identity back, and the steps after it rely on that.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The counters "stall_1" … "stall_5", one per table count (a stall's level tier): 3 units wide per
/// table, centred on x, the staff line at z = 0 on a deck 0.5 high behind a counter 0.85 high whose
/// front is at z = −1 (toward the camera). Table slot i stands at x = 1.5·t − 1.5 − 3·i. Higher tiers
/// grow from a street cart under a striped awning to a grand red-and-gold house with a double roof.
/// Roofs stay high enough (front edge above 3.2) that the 50° camera sees the cooks' faces under them.
/// </summary>
internal static class StallModels
{
    /// <summary>
    /// Also marks the grandest tier: comparisons with Tiers switch on the gold and red variants, so
    /// raising it moves those to the new top tier and needs new cases in the tier switches.
    /// </summary>
    public const int Tiers = 5;
    public const float DeckTop = 0.5f;
    /// <summary>
    /// Height of the counter body only. The slab on it is 0.08 thick, so things standing on the bar
    /// start at CounterTop + 0.08 = 0.93.
    /// </summary>
    public const float CounterTop = 0.85f;
    /// <summary>
    /// Negative z is toward the camera, so details in front of the counter subtract from this
    /// value.
    /// </summary>
    public const float CounterFront = -1f;

    private static readonly Color Indigo = new(46, 62, 120);
    private static readonly Color RedLacquer = new(200, 50, 46);
    private static readonly Color Gold = new(250, 196, 60);

    /// <summary>
    /// Tier 3 gives "stall_3"; Register uses the same method, so the key format lives in one place.
    /// </summary>
    public static string Name(int tier) => "stall_" + tier;

    public static void Register(ModelRegistry r)
    {
        for (var tier = 1; tier <= Tiers; tier++)
        {
            // The lambda needs its own copy: a for loop has a single variable for all rounds, and
            // a lambda run after the loop would see it as 6.
            var t = tier;
            r.Add(Name(t), b => Build(b, t));
        }
    }

    /// <summary>Centre x of table slot <paramref name="slot"/> in a counter of <paramref name="tier"/> tables.</summary>
    public static float SlotX(int tier, int slot) => (1.5f * tier) - 1.5f - (3f * slot);

    /// <summary>
    /// Expects the builder's Transform to be Identity, because the steps below place their shapes
    /// in stall coordinates and reset to Identity rather than to an earlier matrix.
    /// </summary>
    private static void Build(MeshBuilder b, int tier)
    {
        // Half the stall's width, at 3 units per table: tier 3 gives 4.5, so the stall runs from
        // −4.5 to 4.5.
        var hw = 1.5f * tier;
        var grand = tier == Tiers;
        var wood = tier >= 4 ? new Color(170, 104, 64) : Palette.Wood;
        var post = grand ? RedLacquer : Palette.WoodDark;

        // Deck and back wall of the kitchen.
        b.Planks(new Vector3(0, DeckTop * 0.5f, 0.35f), new Vector3((2 * hw) - 0.1f, DeckTop, 1.6f), new Color(196, 140, 92), (int)MathF.Round(hw * 5f), upright: true);
        // Spans y 0.5 to 3.1, starting at deck level. Its front face is at z = 1.16, the plane the
        // menu tablets in Kitchen are set against.
        b.Box(new Vector3(0, 1.8f, 1.22f), new Vector3((2 * hw) - 0.1f, 2.6f, 0.12f), tier >= 3 ? Palette.Cream : Palette.WoodLight, Palette.WoodDark);

        Counter(b, tier, hw, wood);

        // Corner posts.
        var roofFront = grand ? 3.55f : 3.25f;
        // Set in by 0.08 so that the 0.16 wide back posts end exactly at ±hw. The front pair stops
        // at roofFront, while the back pair rises to 3.6.
        foreach (var x in new[] { -hw + 0.08f, hw - 0.08f })
        {
            b.Box(new Vector3(x, roofFront * 0.5f, CounterFront - 0.05f), new Vector3(0.14f, roofFront, 0.14f), post);
            b.Box(new Vector3(x, 1.8f, 1.22f), new Vector3(0.16f, 3.6f, 0.16f), post);
        }

        if (tier >= 4)
        {
            // Extra front posts stand on the borders between tables, never in front of a cook:
            // tier 4 has them at −3, 0 and 3, with table centres at ±1.5 and ±4.5.
            for (var i = 1; i < tier; i++)
            {
                var x = -hw + (3f * i);
                b.Box(new Vector3(x, roofFront * 0.5f, CounterFront - 0.05f), new Vector3(0.1f, roofFront, 0.1f), post);
            }
        }

        Kitchen(b, tier);
        Roof(b, tier, hw, roofFront);
        Decor(b, tier, hw, roofFront);
    }

    private static void Counter(MeshBuilder b, int tier, float hw, Color wood)
    {
        var depth = 0.6f;
        // Centre of a body 0.6 deep whose front face is exactly at CounterFront, so it runs from z
        // = −1 to −0.4.
        var cz = CounterFront + (depth * 0.5f);
        b.Box(new Vector3(0, CounterTop * 0.5f, cz), new Vector3((2 * hw) - 0.2f, CounterTop, depth), wood, wood);
        // Dark strip along the foot, standing 0.03 proud of the counter's front face so that it
        // isn't buried in it.
        b.Box(new Vector3(0, 0.05f, CounterFront - 0.01f), new Vector3((2 * hw) - 0.2f, 0.1f, 0.04f), Palette.Ink);
        var top = tier >= 3 ? new Color(246, 232, 204) : Palette.WoodLight;
        // The slab covers y 0.85 to 0.93 and overhangs the front by 0.1, which roofs over the thin
        // panels fixed below it.
        b.Box(new Vector3(0, CounterTop + 0.04f, cz - 0.04f), new Vector3(2 * hw, 0.08f, depth + 0.12f), Palette.WoodDark, top);

        // Front panels: plain slats for the cart, coloured panels with a wave line for the rest.
        for (var i = 0; i < tier; i++)
        {
            // Visits the same centres as SlotX(tier, i) but from −x to +x: for tier 2 the order is
            // −1.5, then 1.5.
            var x = SlotX(tier, tier - 1 - i);
            if (tier == 1)
            {
                for (var k = -2; k <= 2; k++)
                {
                    // Five slats 0.44 wide at a pitch of 0.55 leave gaps of 0.11 and reach ±1.32,
                    // inside the body's ±1.4.
                    b.Box(new Vector3(x + (k * 0.55f), 0.45f, CounterFront - 0.02f), new Vector3(0.44f, 0.62f, 0.02f), Palette.WoodLight);
                }

                continue;
            }

            // Tier 1 has already left through continue, so the default arm stands for tier 5.
            var panel = tier switch { 2 => new Color(230, 110, 60), 3 => Indigo, 4 => new Color(40, 110, 100), _ => RedLacquer };
            // At 2.6 wide in a 3-unit bay, a 0.4 gap remains between panels, where the middle
            // posts of the higher tiers stand.
            b.Box(new Vector3(x, 0.45f, CounterFront - 0.02f), new Vector3(2.6f, 0.6f, 0.02f), panel);
            // Each layer starts where the last one ends: the panel's face is at z = −1.03, this
            // line's at −1.04, and the disc follows from there. Equal depths would make the
            // surfaces flicker.
            b.Box(new Vector3(x, 0.45f, CounterFront - 0.035f), new Vector3(2.3f, 0.05f, 0.01f), tier == Tiers ? Gold : Palette.Cream);
            // Matrices apply from left to right: the turn first points the cylinder's y axis at
            // −z, so its top cap faces the camera, and the move then carries it to the panel.
            // Swapped, the turn would swing the offset round the origin as well.
            b.Transform = Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateTranslation(x, 0.45f, CounterFront - 0.04f);
            b.Cylinder(Vector3.Zero, 0.16f, 0.16f, 0.01f, 12, tier == Tiers ? Gold : Palette.White, tier == Tiers ? Gold : Palette.White);
            // Without this reset the next panel and everything drawn later would be turned and
            // shifted too.
            b.Transform = Matrix.Identity;
        }

        if (tier >= 3)
        {
            // One case runs the whole counter rather than one per table, stopping 0.3 short of
            // either end.
            StallParts.FishCase(b, -hw + 0.3f, hw - 0.3f, CounterTop + 0.08f, CounterFront + 0.5f);
        }
        else
        {
            // Condiments and a chopstick box on the bar top.
            for (var i = 0; i < tier; i++)
            {
                var x = SlotX(tier, i);
                // Bottle and box sit 0.7 to either side of the table's centre, which leaves the
                // middle of the bar free.
                b.Cylinder(new Vector3(x + 0.7f, CounterTop + 0.08f, CounterFront + 0.35f), 0.05f, 0.04f, 0.16f, 8, new Color(80, 40, 30), Palette.CoralDark);
                b.Box(new Vector3(x - 0.7f, CounterTop + 0.13f, CounterFront + 0.35f), new Vector3(0.2f, 0.1f, 0.1f), Palette.CoralDark, Palette.WoodLight);
            }
        }
    }

    // Each cook's station on the deck: a stove with a pot (a rice tub from tier 3) on the left,
    // a cabinet of stacked bowls on the right; dishes ready on the counter; menu tablets behind.
    private static void Kitchen(MeshBuilder b, int tier)
    {
        var deck = new Color(176, 122, 80);
        var hw = 1.5f * tier;
        for (var k = 0; k < tier * 6; k++)
        {
            // Six seams per table, 0.5 apart, starting 0.25 in from the edge. The last falls 0.25
            // from the other edge: for tier 1 they run from −1.25 to 1.25.
            var x = -hw + 0.25f + (k * 0.5f);
            // Raised by half its own height, so the seam rests on the deck instead of sharing its
            // surface.
            b.Box(new Vector3(x, DeckTop + 0.003f, 0.35f), new Vector3(0.02f, 0.006f, 1.5f), deck);
        }

        for (var i = 0; i < tier; i++)
        {
            var x = SlotX(tier, i);
            // Foot of the stove, at deck level; the parts below are offsets from it, so moving
            // this point moves the whole station piece.
            var stove = new Vector3(x - 0.95f, DeckTop, 0.3f);
            b.Box(stove + new Vector3(0, 0.22f, 0), new Vector3(0.62f, 0.44f, 0.5f), new Color(90, 84, 92), new Color(60, 56, 64));
            // The glowing opening lies right against the stove's front face, which is 0.25 from
            // its centre.
            b.Box(stove + new Vector3(0, 0.2f, -0.255f), new Vector3(0.4f, 0.12f, 0.01f), new Color(250, 140, 60));
            if (tier >= 3)
            {
                b.Cylinder(stove + new Vector3(0, 0.44f, 0), 0.24f, 0.28f, 0.1f, 12, Palette.WoodLight, Palette.White);
                // The hoop's radius of 0.29 exceeds the tub's widest 0.28; any smaller and it
                // would vanish inside the tub.
                b.Cylinder(stove + new Vector3(0, 0.47f, 0), 0.29f, 0.29f, 0.03f, 12, Palette.Metal, Palette.White);
            }
            else
            {
                StallParts.Pot(b, stove + new Vector3(0, 0.44f, 0), 1f);
            }

            var cabinet = new Vector3(x + 0.95f, DeckTop, 0.35f);
            b.Box(cabinet + new Vector3(0, 0.2f, 0), new Vector3(0.56f, 0.4f, 0.42f), Palette.WoodDark, Palette.Wood);
            for (var k = 0; k < 3; k++)
            {
                // Each bowl is 0.05 high and the step is 0.05 too, so the stack has no gaps;
                // change both together. The first stands on the cabinet's top at 0.4.
                b.Cylinder(cabinet + new Vector3(-0.1f, 0.4f + (k * 0.05f), 0), 0.09f, 0.12f, 0.05f, 10, Palette.White, Palette.Cream);
                b.Cylinder(cabinet + new Vector3(0.14f, 0.4f + (k * 0.05f), 0.02f), 0.08f, 0.1f, 0.05f, 10, new Color(214, 70, 60), Palette.White);
            }

            // Dishes ready to serve on the counter.
            var dish = new Vector3(x + 0.55f, CounterTop + 0.08f, CounterFront + 0.4f);
            if (tier >= 3)
            {
                b.Box(dish + new Vector3(0, 0.03f, 0), new Vector3(0.5f, 0.06f, 0.22f), Palette.WoodLight, Palette.Wood);
                for (var k = 0; k < 3; k++)
                {
                    // Three pieces at −0.15, 0 and 0.15 along the 0.5 long tray, based on its
                    // upper face at 0.06. The middle one gets a different topping colour.
                    var p = dish + new Vector3(-0.15f + (k * 0.15f), 0.06f, 0);
                    b.Box(p + new Vector3(0, 0.03f, 0), new Vector3(0.1f, 0.06f, 0.14f), Palette.White);
                    b.Box(p + new Vector3(0, 0.07f, 0), new Vector3(0.11f, 0.025f, 0.16f), k == 1 ? new Color(214, 70, 80) : new Color(250, 140, 110));
                }
            }
            else
            {
                b.Cylinder(dish, 0.09f, 0.14f, 0.1f, 10, new Color(214, 70, 60), new Color(236, 196, 120));
                b.Sphere(dish + new Vector3(0.03f, 0.1f, 0), new Vector3(0.04f, 0.02f, 0.04f), 6, 3, new Color(255, 200, 60));
            }

            b.Cylinder(new Vector3(x - 0.55f, CounterTop + 0.08f, CounterFront + 0.42f), 0.05f, 0.06f, 0.09f, 8, new Color(120, 150, 110), new Color(170, 200, 140));

            for (var k = 0; k < 4; k++)
            {
                // Adding the table index shifts the colour cycle, so neighbouring tables don't
                // repeat: table 0 uses 0, 1, 2, 0 and table 1 uses 1, 2, 0, 1.
                var tag = ((k + i) % 3) switch { 0 => Palette.Cream, 1 => new Color(250, 226, 180), _ => Palette.White };
                // Four tablets centred on the table, at −0.9, −0.3, 0.3 and 0.9. Their backs touch
                // the wall's face at z = 1.16, and the ink stroke goes on their front at 1.14.
                b.Box(new Vector3(x - 0.9f + (k * 0.6f), 2.3f, 1.15f), new Vector3(0.3f, 0.55f, 0.02f), tag);
                b.Box(new Vector3(x - 0.9f + (k * 0.6f), 2.3f, 1.135f), new Vector3(0.06f, 0.38f, 0.01f), Palette.Ink);
            }
        }
    }

    private static void Roof(MeshBuilder b, int tier, float hw, float roofFront)
    {
        // The roof overhangs the stall by 0.25 on either side.
        var over = hw + 0.25f;
        switch (tier)
        {
            case 1:
                // The last number is the stripe count, which grows with the width: 8 over 3.5
                // units and 14 over 6.5 keep stripes at roughly 0.45. An even count starts with
                // one colour and ends with the other.
                StallParts.Awning(b, over, 1.35f, 3.6f, CounterFront - 0.15f, roofFront, new Color(226, 62, 58), Palette.Cream, 8);
                break;
            case 2:
                StallParts.Awning(b, over, 1.35f, 3.6f, CounterFront - 0.15f, roofFront, new Color(246, 140, 50), Palette.Cream, 14);
                break;
            case 3:
                StallParts.TiledRoof(b, over, 1.4f, 3.7f, CounterFront - 0.2f, roofFront, new Color(206, 112, 72), new Color(150, 70, 50), Palette.WoodDark);
                break;
            case 4:
                StallParts.TiledRoof(b, over, 1.4f, 3.75f, CounterFront - 0.2f, roofFront, new Color(64, 150, 128), RedLacquer, Palette.WoodDark);
                break;
            // Reached by tier 5, the one with two roofs: the lower covers the full stall, the
            // upper 70 % of its width and only the rear part.
            default:
                StallParts.TiledRoof(b, over, 1.4f, 3.9f, CounterFront - 0.25f, roofFront, new Color(60, 70, 96), RedLacquer, Gold);
                StallParts.TiledRoof(b, hw * 0.7f, 1.3f, 5.2f, 0.2f, 4.55f, new Color(60, 70, 96), RedLacquer, Gold);
                // Red wall in the space between the two roofs. At hw × 1.3 it is narrower than the
                // upper roof's hw × 1.4, so the eaves stick out past it.
                b.Box(new Vector3(0, 4.3f, 0.9f), new Vector3(hw * 1.3f, 0.9f, 0.12f), RedLacquer);
                // TiledRoof lets its ridge run 0.1 past the half width, and its top is 0.15 above
                // yBack. That gives 5.35 for the height and the extra 0.1 in x; both must follow
                // if the upper roof moves.
                foreach (var side in new[] { -1f, 1f })
                {
                    // Gold fish ornaments at both ends of the top ridge.
                    var end = new Vector3(side * ((hw * 0.7f) + 0.1f), 5.35f, 1.3f);
                    b.Sphere(end, new Vector3(0.12f, 0.2f, 0.1f), 6, 4, Gold);
                    b.Cylinder(end + new Vector3(0, 0.15f, 0), 0.1f, 0f, 0.22f, 5, Gold, Gold);
                }

                break;
        }
    }

    private static void Decor(MeshBuilder b, int tier, float hw, float roofFront)
    {
        var eave = CounterFront - 0.2f;
        // Up to tier 4 the board stands 0.55 above the roof's front edge, at y = 3.8. On tier 5 it
        // moves up and back, to the front of the upper roof.
        var boardY = tier == Tiers ? 4.55f : roofFront + 0.55f;
        var boardZ = tier == Tiers ? -0.05f : eave + 0.35f;
        var boardW = tier switch { 1 => 1.6f, 2 => 2.6f, 3 => 3.2f, 4 => 4.2f, _ => 5f };
        var frame = tier switch { 1 => Palette.WoodDark, 2 => Palette.WoodDark, 3 => Indigo, 4 => RedLacquer, _ => Gold };
        var face = tier == Tiers ? RedLacquer : Palette.Cream;
        var ink = tier == Tiers ? Gold : tier == 3 ? Indigo : Palette.CoralDark;
        // Leans the board back by 0.35 rad (about 20°), so its face turns up toward the raised
        // camera. NameBoard builds on this matrix and hands it back unchanged, hence the reset
        // afterwards.
        b.Transform = Matrix.CreateRotationX(0.35f) * Matrix.CreateTranslation(0, boardY, boardZ);
        StallParts.NameBoard(b, Vector3.Zero, boardW, tier >= 4 ? 0.85f : 0.7f, frame, face, ink);
        b.Transform = Matrix.Identity;
        foreach (var x in new[] { -boardW * 0.35f, boardW * 0.35f })
        {
            // Struts from the roof's front edge to the board's middle: 0.55 long up to tier 4 and
            // 1.0 on tier 5. They are upright, as the tilt has been cleared by now.
            b.Box(new Vector3(x, (boardY + roofFront) * 0.5f, boardZ + 0.25f), new Vector3(0.06f, boardY - roofFront, 0.06f), Palette.WoodDark);
        }

        // Lanterns: one at each front post, and a string along the eave from tier 4.
        var paper = tier == Tiers ? new Color(255, 214, 90) : new Color(236, 70, 60);
        foreach (var x in new[] { -hw + 0.3f, hw - 0.3f })
        {
            StallParts.Lantern(b, new Vector3(x, roofFront - 0.25f, eave - 0.05f), tier >= 3 ? 1.3f : 1.1f, paper);
        }

        if (tier >= 4)
        {
            var n = tier * 2;
            for (var i = 0; i < n; i++)
            {
                // Spreads n lanterns evenly between −hw + 0.9 and hw − 0.9; dividing by n − 1 puts
                // one on both ends. Tier 4 hangs 8 of them from −5.1 to 5.1, about 1.46 apart.
                var x = -hw + 0.9f + (i * ((2 * hw) - 1.8f) / (n - 1));
                var sag = 0.12f * MathF.Sin(MathHelper.Pi * (i % 2 == 0 ? 0.3f : 0.7f));
                StallParts.Lantern(b, new Vector3(x, roofFront - 0.28f - sag, eave - 0.03f), 0.55f, i % 2 == 0 ? paper : Palette.Cream);
            }

            // The cord extends 0.1 beyond the centres of the outermost lanterns.
            b.Box(new Vector3(0, roofFront - 0.28f, eave - 0.03f), new Vector3((2 * hw) - 1.6f, 0.015f, 0.015f), Palette.Ink);
        }

        // Short split curtains at both ends of the front, clear of the cooks' faces.
        if (tier >= 2)
        {
            var cloth = tier switch { 2 => Indigo, 3 => new Color(200, 60, 60), 4 => Indigo, _ => RedLacquer };
            var mark = tier == Tiers ? Gold : Palette.White;
            // The pair mirrors about x = 0, each 0.8 wide and 0.2 in from the stall's edge, which
            // leaves the middle of the front open.
            StallParts.Noren(b, -hw + 0.2f, -hw + 1.0f, eave + 0.02f, roofFront - 0.05f, 0.55f, cloth, mark);
            StallParts.Noren(b, hw - 1.0f, hw - 0.2f, eave + 0.02f, roofFront - 0.05f, 0.55f, cloth, mark);
        }

        // Standing pieces in front: the menu easel, plants and banners as the stall grows.
        StallParts.MenuBoard(b, new Vector3(-hw + 0.4f, 0, CounterFront - 0.45f), Palette.White);
        if (tier == 1)
        {
            // The street cart's wheel.
            b.Transform = Matrix.CreateRotationZ(MathHelper.PiOver2) * Matrix.CreateTranslation(hw + 0.02f, 0.45f, -0.3f);
            b.Cylinder(Vector3.Zero, 0.45f, 0.45f, 0.08f, 14, Palette.WoodDark, Palette.Wood);
            b.Cylinder(new Vector3(0, 0.08f, 0), 0.1f, 0.1f, 0.03f, 8, Palette.Metal, Palette.Metal);
            b.Transform = Matrix.Identity;
        }

        if (tier >= 3)
        {
            StallParts.Plant(b, new Vector3(hw - 0.35f, 0, CounterFront - 0.4f), 1f);
        }

        if (tier >= 4)
        {
            var flag = tier == Tiers ? Gold : new Color(230, 70, 60);
            // Placed 0.15 outside the stall's sides, so the poles stay clear of the corner posts.
            StallParts.Banner(b, new Vector3(-hw - 0.15f, 0, CounterFront + 0.3f), 3.2f, flag, Palette.White);
            StallParts.Banner(b, new Vector3(hw + 0.15f, 0, CounterFront + 0.3f), 3.2f, flag, Palette.White);
        }

        if (tier == Tiers)
        {
            // The height is that of the slab's upper face, 0.93, as for the other things on the
            // bar.
            LuckyCat(b, new Vector3(-hw + 1.1f, CounterTop + 0.08f, CounterFront + 0.25f));
        }
    }

    // A little golden beckoning cat on the counter.
    private static void LuckyCat(MeshBuilder b, Vector3 foot)
    {
        b.Sphere(foot + new Vector3(0, 0.14f, 0), new Vector3(0.14f, 0.15f, 0.12f), 8, 5, Palette.White);
        // The head's lower end at 0.25 reaches into the body, whose top is at 0.29, so no neck gap
        // shows.
        b.Sphere(foot + new Vector3(0, 0.36f, 0), new Vector3(0.13f, 0.11f, 0.11f), 8, 5, Palette.White);
        b.Cylinder(foot + new Vector3(-0.08f, 0.43f, 0), 0.05f, 0f, 0.08f, 4, Palette.White, Palette.White);
        b.Cylinder(foot + new Vector3(0.08f, 0.43f, 0), 0.05f, 0f, 0.08f, 4, Palette.White, Palette.White);
        // A single raised arm beside the head, from 0.35 to 0.49 above the foot.
        b.Box(foot + new Vector3(0.14f, 0.42f, -0.02f), new Vector3(0.06f, 0.14f, 0.06f), Palette.White);
        b.Box(foot + new Vector3(0, 0.24f, -0.11f), new Vector3(0.16f, 0.03f, 0.02f), RedLacquer);
        b.Sphere(foot + new Vector3(0, 0.2f, -0.12f), 0.04f, 6, 3, Gold);
        // Same turn as the counter's discs, so the coin's cap faces the camera. The foot goes into
        // the matrix because the cylinder itself is drawn at zero.
        b.Transform = Matrix.CreateRotationX(-MathHelper.PiOver2) * Matrix.CreateTranslation(foot + new Vector3(0, 0.12f, -0.1f));
        b.Cylinder(Vector3.Zero, 0.07f, 0.07f, 0.02f, 8, Gold, Gold);
        b.Transform = Matrix.Identity;
    }
}
