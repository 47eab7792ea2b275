/*
 * Builds the low-poly game characters from boxes, cylinders and spheres, one recipe for all of
 * them, with a look record choosing colours, girth, hat and extras. Register hands the registry a
 * build callback per model name, and each callback runs Build with its own look. Build opens parts
 * in turn (legs, body, head, arms, tools), and whatever is added after a BeginPart belongs to that
 * part until the next one. CostumeBuilder and HatBuilder add to the part that is open when they
 * are called, so the order of calls matters. Vertices are given in whole-body coordinates, and the
 * vector passed to BeginPart is the joint the part turns about.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The chibi characters: the default farmer "Player_FBX", the nine skins and the hired farm hand
/// "Staff_Farmer". They share one body plan (origin at the feet, facing +z, about 1.3 units tall)
/// with limbs as separate parts so the pose of <see cref="CharacterPose"/> can swing them.
/// </summary>
internal static class CharacterModels
{
    public const string StaffFarmer = "Staff_Farmer";

    /// <summary>
    /// The farm hand: green overalls over a sunny shirt and an orange cap, so a worker never reads
    /// as the player (coral shirt, straw hat) among the crops, even from behind.
    /// </summary>
    public static readonly CharacterLook StaffLook = new(new Color(255, 226, 128), new Color(70, 150, 84), Palette.Skin, new Color(120, 76, 46), HatKind.Cap, new Color(240, 124, 50), Overalls: true);

    /// <summary>
    /// Keys are model names, compared by exact case. A bare or one-piece figure is made with
    /// colours alone: Sumo_FBX uses the skin colour for shirt, pants and shoes, and Geisha_FBX
    /// gives shirt and pants the same red so that torso and skirt read as one kimono. Sumo_FBX is
    /// also the only entry with a girth other than 1.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, CharacterLook> Looks = new Dictionary<string, CharacterLook>(StringComparer.Ordinal)
    {
        ["Player_FBX"] = new(new Color(236, 96, 78), Palette.Denim, Palette.Skin, Palette.Hair, HatKind.StrawHat, new Color(240, 206, 120)),
        ["Farmer_Girl_FBX"] = new(new Color(250, 170, 190), new Color(110, 150, 90), Palette.Skin, new Color(150, 82, 44), HatKind.Bandana, new Color(240, 86, 110), Skirt: true),
        ["Chef_FBX"] = new(Palette.White, new Color(70, 70, 80), Palette.Skin, Palette.Hair, HatKind.ChefHat, Palette.White, Costume: CostumeKind.Chef),
        ["Fisherman_FBX"] = new(new Color(46, 66, 112), new Color(252, 196, 40), Palette.Skin, Palette.Hair, HatKind.SouWester, new Color(252, 196, 40), Overalls: true, Costume: CostumeKind.Fisherman, Shoes: new Color(52, 92, 62)),
        ["Samurai_FBX"] = new(new Color(60, 70, 120), new Color(40, 40, 60), Palette.Skin, new Color(30, 26, 30), HatKind.Kabuto, new Color(40, 40, 48), Skirt: true, Costume: CostumeKind.Samurai),
        ["Ninja_FBX"] = new(new Color(50, 50, 64), new Color(40, 40, 52), Palette.Skin, new Color(40, 40, 52), HatKind.Hood, new Color(50, 50, 64), Costume: CostumeKind.Ninja, Shoes: new Color(40, 40, 52)),
        ["Geisha_FBX"] = new(new Color(214, 64, 90), new Color(214, 64, 90), new Color(255, 236, 230), new Color(28, 24, 30), HatKind.Bun, new Color(28, 24, 30), Skirt: true, Costume: CostumeKind.Geisha, Shoes: Palette.White),
        ["Sumo_FBX"] = new(Palette.Skin, Palette.Skin, Palette.Skin, new Color(30, 26, 30), HatKind.Chonmage, new Color(30, 26, 30), 1.4f, Costume: CostumeKind.Sumo, Shoes: Palette.Skin),
        ["Cowboy_FBX"] = new(new Color(200, 120, 70), new Color(80, 90, 130), Palette.Skin, Palette.Hair, HatKind.CowboyHat, new Color(150, 96, 56), Costume: CostumeKind.Cowboy),
        ["Astronaut_FBX"] = new(new Color(236, 240, 246), new Color(220, 226, 236), Palette.Skin, Palette.Hair, HatKind.SpaceHelmet, new Color(200, 230, 255), Costume: CostumeKind.Astronaut, Shoes: new Color(150, 156, 170)),
    };

    /// <summary>
    /// Height of the arm joint: the sleeve box runs from 0.5 to 0.74, so an arm swings from its top
    /// edge. The tools use the same height to stay in the hand.
    /// </summary>
    public const float ShoulderY = 0.74f;
    /// <summary>
    /// Height of the leg joint. The leg box reaches 0.37, just past it, and the hip box starts at
    /// 0.34, so the overlap hides the seam when a leg swings.
    /// </summary>
    public const float HipY = 0.36f;

    public static void Register(ModelRegistry r)
    {
        foreach (var (name, look) in Looks)
        {
            // The loop variables are new on each pass, so every callback keeps its own look.
            r.Add(name, b => Build(b, look));
        }

        // Not a skin: the player never wears it, so it has no portrait or shop entry.
        r.Add(StaffFarmer, b => Build(b, StaffLook));
    }

    /// <summary>
    /// Girth multiplies the sideways and front-to-back measures of the trunk and the spacing of the
    /// limbs, but not heights, limb thickness or the head. At girth 1.4 the legs move out from x
    /// 0.11 to 0.154 and stay 0.15 wide.
    /// </summary>
    public static void Build(MeshBuilder b, CharacterLook look)
    {
        var shoe = look.Shoes ?? new Color(92, 64, 50);
        var g = look.Girth;

        // Left is negative x and right is positive x throughout these models; the role and the
        // sign of x must change together.
        foreach (var side in new[] { -1, 1 })
        {
            var x = 0.11f * side * g;
            b.BeginPart(side < 0 ? PieceRole.LegLeft : PieceRole.LegRight, new Vector3(x, HipY, 0));
            b.Box(new Vector3(x, 0.22f, 0), new Vector3(0.15f, 0.3f, 0.16f), look.Pants);
            b.Box(new Vector3(x, 0.04f, 0.03f), new Vector3(0.16f, 0.08f, 0.22f), shoe);
        }

        b.BeginPart(PieceRole.Body, new Vector3(0, HipY, 0));
        b.Box(new Vector3(0, 0.41f, 0), new Vector3(0.4f * g, 0.14f, 0.28f * g), look.Pants);
        b.Cylinder(new Vector3(0, 0.46f, 0), 0.2f * g, 0.17f * g, 0.32f, 8, look.Shirt, look.Shirt);
        // The darker patch on the shirt front is added only when neither a bib nor an apron takes
        // that place.
        if (look.Overalls)
        {
            BuildOveralls(b, look.Pants, g);
        }
        else if (look.Apron is null)
        {
            b.Box(new Vector3(0, 0.52f, 0.17f * g), new Vector3(0.12f, 0.12f, 0.02f), MeshBuilder.Shade(look.Shirt, 0.85f));
        }

        if (look.Skirt)
        {
            // The skirt's top, at 0.16 + 0.3 = 0.46, meets the base of the torso. It belongs to
            // the body part, so the legs swing beneath it while it stays still.
            b.Cylinder(new Vector3(0, 0.16f, 0), 0.3f * g, 0.21f * g, 0.3f, 10, look.Pants, look.Pants);
        }

        if (look.Apron is { } apron)
        {
            BuildApron(b, apron, g);
        }

        // Must come before the head's BeginPart, or the trunk props would turn with the head.
        CostumeBuilder.Body(b, look, g);

        // The neck joint is at the top of the torso, 0.46 + 0.32 = 0.78. The head sphere reaches
        // down to 0.75, which closes the gap when the head tilts.
        b.BeginPart(PieceRole.Head, new Vector3(0, 0.78f, 0));
        BuildHead(b, look);

        foreach (var side in new[] { -1, 1 })
        {
            var x = (0.23f * g) * side;
            var shoulder = new Vector3(x, ShoulderY, 0);
            b.BeginPart(side < 0 ? PieceRole.ArmLeft : PieceRole.ArmRight, shoulder);
            b.Box(new Vector3(x, 0.62f, 0), new Vector3(0.11f, 0.24f, 0.12f), look.Shirt);
            b.Sphere(new Vector3(x, 0.47f, 0), 0.065f, 6, 4, look.Skin);
            CostumeBuilder.Arm(b, look, x, side);
        }

        // Takes the same joint and x as the right arm, so a tool follows the hand through a swing.
        BuildTools(b, new Vector3(0.23f * g, ShoulderY, 0), 0.23f * g);
    }

    // A cook's apron: a bib over the chest, a skirt to the knees and ties round the waist.
    private static void BuildApron(MeshBuilder b, Color cloth, float g)
    {
        // At girth 1 the layers step forward: the lower panel's front is at z 0.23 and the pocket
        // covers 0.23 to 0.24. All of it belongs to the body and does not follow the legs.
        b.Box(new Vector3(0, 0.6f, 0.19f * g), new Vector3(0.2f * g, 0.2f, 0.03f), cloth);
        b.Box(new Vector3(0, 0.3f, 0.215f * g), new Vector3(0.34f * g, 0.34f, 0.03f), cloth);
        b.Cylinder(new Vector3(0, 0.44f, 0), 0.205f * g, 0.205f * g, 0.05f, 10, MeshBuilder.Shade(cloth, 0.85f), cloth);
        b.Box(new Vector3(0, 0.32f, 0.235f * g), new Vector3(0.14f, 0.08f, 0.01f), MeshBuilder.Shade(cloth, 0.88f));
    }

    // A bib in front, a lower panel behind and braces over both shoulders, hugging the torso
    // (radius 0.2 at the waist narrowing to 0.17 at the shoulders).
    private static void BuildOveralls(MeshBuilder b, Color cloth, float g)
    {
        var seam = MeshBuilder.Shade(cloth, 0.82f);
        var button = new Color(250, 210, 90);
        b.Box(new Vector3(0, 0.59f, 0.175f * g), new Vector3(0.26f * g, 0.22f, 0.05f), cloth);
        b.Box(new Vector3(0, 0.57f, 0.2f * g), new Vector3(0.1f, 0.07f, 0.01f), seam);
        b.Box(new Vector3(0, 0.56f, -0.175f * g), new Vector3(0.3f * g, 0.16f, 0.05f), cloth);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 0.085f * side * g;
            b.Box(new Vector3(x, 0.72f, 0.165f * g), new Vector3(0.05f, 0.12f, 0.04f), cloth);
            // This strap lies over the torso's top at 0.78 and joins the front and back braces,
            // which both end at that height.
            b.Box(new Vector3(x, 0.79f, 0), new Vector3(0.05f, 0.025f, 0.34f * g), cloth);
            b.Box(new Vector3(x * 0.9f, 0.69f, -0.165f * g), new Vector3(0.05f, 0.18f, 0.04f), cloth);
            // The button sits at 0.67, where the brace (from 0.66) overlaps the bib (up to 0.70).
            b.Sphere(new Vector3(x, 0.67f, 0.195f * g), 0.022f, 6, 3, button);
        }
    }

    private static void BuildHead(MeshBuilder b, CharacterLook look)
    {
        var c = new Vector3(0, 1.0f, 0);
        b.Sphere(c, new Vector3(0.27f, 0.25f, 0.25f), 10, 7, look.Skin);
        var eye = new Color(50, 36, 30);
        // The face is at z 0.236 here, so an eye reaching 0.245 stands out by about 0.009; a
        // smaller z would sink it into the head.
        b.Box(c + new Vector3(-0.09f, 0.0f, 0.235f), new Vector3(0.05f, 0.08f, 0.02f), eye);
        b.Box(c + new Vector3(0.09f, 0.0f, 0.235f), new Vector3(0.05f, 0.08f, 0.02f), eye);
        var cheek = new Color(250, 150, 140);
        b.Box(c + new Vector3(-0.16f, -0.07f, 0.2f), new Vector3(0.06f, 0.035f, 0.02f), cheek);
        b.Box(c + new Vector3(0.16f, -0.07f, 0.2f), new Vector3(0.06f, 0.035f, 0.02f), cheek);
        // A hood or space helmet encloses the head, so the hair is left out there.
        if (look.Hat is not (HatKind.Hood or HatKind.SpaceHelmet))
        {
            // Hair cap over the back and top of the head.
            b.Sphere(c + new Vector3(0, 0.06f, -0.03f), new Vector3(0.28f, 0.22f, 0.25f), 10, 4, look.Hair);
        }

        // Still inside the head part, so the hat turns with the head; c is the head's centre.
        HatBuilder.Build(b, look, c);
    }

    // Tools ride with the right arm; only the one the pose names is drawn.
    private static void BuildTools(MeshBuilder b, Vector3 shoulder, float x)
    {
        // The hand's centre with the arm hanging straight, matching the sphere drawn in Build.
        // Each tool is placed from it, and the name given to BeginPart must be the one the pose
        // uses.
        var hand = new Vector3(x, 0.47f, 0);
        b.BeginPart(PieceRole.Tool, shoulder, "seeding");
        b.Sphere(hand + new Vector3(0.02f, -0.08f, 0.04f), new Vector3(0.1f, 0.11f, 0.09f), 7, 4, new Color(214, 178, 120));
        b.Box(hand + new Vector3(0.02f, 0.01f, 0.04f), new Vector3(0.08f, 0.04f, 0.06f), new Color(170, 130, 80));

        b.BeginPart(PieceRole.Tool, shoulder, "watering");
        var can = new Color(90, 170, 220);
        b.Cylinder(hand + new Vector3(0.02f, -0.2f, 0.05f), 0.1f, 0.09f, 0.18f, 8, can, MeshBuilder.Shade(can, 1.15f));
        b.Box(hand + new Vector3(0.02f, -0.08f, 0.2f), new Vector3(0.04f, 0.04f, 0.2f), can);
        b.Box(hand + new Vector3(0.02f, -0.04f, 0.32f), new Vector3(0.08f, 0.08f, 0.03f), Palette.Metal);

        // Chopsticks in the right hand and a rice bowl in the left, for eating.
        b.BeginPart(PieceRole.Tool, shoulder, "eating");
        b.Box(hand + new Vector3(-0.02f, -0.02f, 0.1f), new Vector3(0.015f, 0.015f, 0.24f), Palette.WoodLight);
        b.Box(hand + new Vector3(0.01f, -0.03f, 0.1f), new Vector3(0.015f, 0.015f, 0.24f), Palette.WoodLight);
        var leftShoulder = new Vector3(-shoulder.X, shoulder.Y, 0);
        var leftHand = new Vector3(-x, 0.47f, 0);
        // The bowl is a second part under the same name with the joint mirrored to the left
        // shoulder, so both hands are filled by the one pose.
        b.BeginPart(PieceRole.ToolLeft, leftShoulder, "eating");
        var bowl = new Color(214, 70, 60);
        b.Cylinder(leftHand + new Vector3(0.03f, -0.02f, 0.08f), 0.06f, 0.11f, 0.09f, 10, bowl, Palette.White);
        // Centred on the bowl's rim, so only the upper half shows as a mound of rice.
        b.Sphere(leftHand + new Vector3(0.03f, 0.07f, 0.08f), new Vector3(0.095f, 0.035f, 0.095f), 8, 3, Palette.White);

        b.BeginPart(PieceRole.Tool, shoulder, "cutting");
        b.Box(hand + new Vector3(0, -0.04f, 0.08f), new Vector3(0.04f, 0.04f, 0.18f), Palette.WoodDark);
        b.Box(hand + new Vector3(0.07f, -0.04f, 0.2f), new Vector3(0.16f, 0.02f, 0.05f), Palette.Metal);
        // The tip turns back towards the hand from the blade's outer end, giving the hook.
        b.Box(hand + new Vector3(0.15f, -0.04f, 0.15f), new Vector3(0.04f, 0.02f, 0.1f), Palette.Metal);
    }
}
