/*
 * Gives each numbered Store diner a fixed appearance and hands the model registry one builder
 * apiece. Register walks the numbers from First to Last: Name turns a number into the registry
 * key, For finds its row in All, and CharacterModels.Build makes the mesh from that row when the
 * builder is called. A row's position is the diner's identity, so inserting or reordering rows
 * changes which person a name draws.
 */
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Rendering;

namespace PaddyToPlate.Desktop.Models;

/// <summary>
/// The twenty Store diners "skin_2" … "skin_21": a fixed table, so a name always draws the same
/// person. Each differs from every other in its clothes, its hair or hat and its colours, so a busy
/// queue reads as a crowd and not as copies.
/// </summary>
internal static class DinerLooks
{
    /// <summary>
    /// The range is inclusive and must match the table: 21 - 2 + 1 = 20 rows. Raising Last without
    /// adding a row makes For throw during Register; adding a row without raising Last leaves it
    /// unregistered.
    /// </summary>
    public const int First = 2;
    public const int Last = 21;

    /// <summary>
    /// These colours must stay above All. Static initialisers run in textual order, so a table
    /// placed first would read them as default, fully transparent black.
    /// </summary>
    private static readonly Color Fair = new(255, 226, 200);
    private static readonly Color Light = Palette.Skin;
    private static readonly Color Tan = new(228, 176, 132);
    private static readonly Color Brown = new(190, 132, 92);
    private static readonly Color Deep = new(138, 92, 64);

    private static readonly Color Black = new(36, 30, 34);
    private static readonly Color Chestnut = new(120, 70, 40);
    private static readonly Color Blond = new(244, 206, 110);
    private static readonly Color Ginger = new(214, 102, 50);
    private static readonly Color Silver = new(214, 214, 222);
    private static readonly Color Pink = new(246, 132, 178);

    /// <summary>Looks by diner number, from <see cref="First"/> to <see cref="Last"/>.</summary>
    public static readonly IReadOnlyList<CharacterLook> All = new CharacterLook[]
    {
        new(new Color(40, 170, 170), new Color(50, 60, 110), Light, Black, HatKind.Spiky, Black),
        new(new Color(250, 150, 180), new Color(236, 110, 150), Fair, Chestnut, HatKind.Twintails, new Color(230, 50, 70), Skirt: true),
        new(new Color(255, 214, 70), new Color(70, 140, 80), Tan, Chestnut, HatKind.Cap, new Color(50, 110, 210)),
        new(Palette.White, new Color(64, 64, 76), Light, Black, HatKind.None, Black),
        new(new Color(186, 160, 226), new Color(120, 80, 160), Fair, Silver, HatKind.Bun, Silver, Skirt: true),
        new(new Color(250, 140, 50), Palette.Denim, Deep, Black, HatKind.Beanie, new Color(60, 160, 90)),
        new(new Color(150, 210, 70), new Color(130, 90, 60), Fair, Ginger, HatKind.Ponytail, new Color(255, 210, 60)),
        new(new Color(120, 190, 240), Palette.White, Light, Black, HatKind.LongHair, Black, Skirt: true),
        new(new Color(220, 50, 50), new Color(200, 40, 44), Tan, Black, HatKind.Headband, Palette.White),
        new(new Color(150, 100, 64), new Color(200, 180, 130), Light, Blond, HatKind.Beret, new Color(210, 40, 60)),
        new(new Color(120, 140, 60), new Color(90, 70, 50), Brown, Brown, HatKind.None, Brown, 1.25f),
        new(new Color(110, 60, 150), new Color(36, 34, 44), Light, Silver, HatKind.Spiky, Silver),
        new(new Color(150, 230, 200), new Color(240, 110, 90), Tan, Ginger, HatKind.Bun, Ginger, Skirt: true),
        new(new Color(40, 60, 110), new Color(150, 150, 160), Brown, Black, HatKind.Cap, new Color(230, 60, 50)),
        new(new Color(255, 230, 60), new Color(60, 120, 200), Fair, Chestnut, HatKind.Beanie, new Color(240, 90, 60), 0.9f),
        new(Palette.White, new Color(240, 130, 170), Light, Chestnut, HatKind.Ponytail, new Color(80, 200, 230), Overalls: true),
        new(new Color(44, 44, 52), new Color(30, 30, 38), Fair, Pink, HatKind.Twintails, new Color(44, 44, 52)),
        new(new Color(250, 120, 100), new Color(30, 150, 150), Deep, new Color(70, 40, 30), HatKind.LongHair, Black, Skirt: true),
        new(new Color(140, 140, 150), new Color(60, 70, 90), Light, Black, HatKind.Hood, new Color(236, 180, 60)),
        new(new Color(226, 206, 170), new Color(110, 80, 60), Tan, Palette.White, HatKind.Bandana, new Color(60, 110, 190), 1.1f),
    };

    public static string Name(int number) => "skin_" + number;

    /// <summary>
    /// Shifts the number to a zero-based index: 2 reads row 0 and 21 reads row 19. Anything outside
    /// that range throws.
    /// </summary>
    public static CharacterLook For(int number) => All[number - First];

    public static void Register(ModelRegistry r)
    {
        for (var n = First; n <= Last; n++)
        {
            // Looked up outside the lambda so that each builder captures its own row. The loop
            // variable is shared by the lambdas, so calling For(n) inside one that runs after the
            // loop would use 22 and throw.
            var look = For(n);
            r.Add(Name(n), b => CharacterModels.Build(b, look));
        }
    }
}
