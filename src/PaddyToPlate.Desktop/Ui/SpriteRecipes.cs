/*
 * Maps a sprite name to the recipe that paints it. Find tries the fixed table, then BarSprites,
 * then the numbered "icon_" and "skin_" families, and SpriteAtlas calls it the first time a name
 * is drawn. The table holds painters, not pixels: nothing is painted until a recipe's Paint runs
 * on a canvas. PublishSizes reports sizes separately, with those of the numbered families written
 * out by hand, so a change to a family has to be made in both places.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using PaddyToPlate.Desktop.Models;
using PaddyToPlate.Desktop.Rendering;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Desktop.Ui;

/// <summary>
/// Every sprite name the scenes use, with its size and painter. Numbered families ("icon_{0}",
/// "skin_{0}") are resolved by prefix, the sushi counter's art by <see cref="BarSprites"/>. A new sprite is one line here and,
/// when it needs a new picture, one painter method.
/// </summary>
internal static class SpriteRecipes
{
    /// <summary>
    /// Built once, when the class is first used. Lookups are ordinal, so "Cash" and "cash" are
    /// different names. A fixed name gives the same recipe instance at each call, which lets
    /// SpriteAtlas match a sprite painted ahead with its recipe.
    /// </summary>
    private static readonly Dictionary<string, SpriteRecipe> Fixed = BuildFixed();

    /// <summary>
    /// Covers the fixed table alone; numbered icons, skins and the BarSprites names are not in it.
    /// </summary>
    public static IEnumerable<string> Names => Fixed.Keys;

    /// <summary>
    /// Returns null for a name nobody knows, which SpriteAtlas answers with a logged error and a
    /// placeholder.
    /// </summary>
    public static SpriteRecipe? Find(string name)
    {
        if (Fixed.TryGetValue(name, out var recipe))
        {
            return recipe;
        }

        // Asked before the numbered families, so a name BarSprites knows wins over an "icon_" or
        // "skin_" number.
        if (BarSprites.Find(name) is { } bar)
        {
            return bar;
        }

        // The number has no upper limit here: "icon_25" passes 25 on, and the answer of
        // ItemIcons.Recipe is returned as it is. Names such as "icon_coin" were already found in
        // the fixed table.
        if (TrySuffix(name, "icon_", out var kind))
        {
            return ItemIcons.Recipe(kind);
        }

        // Skins run from 0 to 9; "skin_10" parses but falls through to null.
        if (TrySuffix(name, "skin_", out var skin) && skin >= 0 && skin < 10)
        {
            return SkinPortrait(skin);
        }

        return null;
    }

    /// <summary>Tells the game the natural size of every fixed sprite (for "make pixel perfect").</summary>
    public static void PublishSizes(SpriteSizes sizes)
    {
        foreach (var (name, r) in Fixed)
        {
            sizes.Set(name, r.Width, r.Height);
        }

        // The numbered icons have no list to walk, so their count and size are spelled out. Adding
        // icons past 19 or changing their size means changing this loop as well.
        for (var i = 0; i < 20; i++)
        {
            sizes.Set($"icon_{i}", 96, 96);
        }

        // The count matches the limit in Find, and 128 matches the recipe made by SkinPortrait.
        for (var i = 0; i < 10; i++)
        {
            sizes.Set($"skin_{i}", 128, 128);
        }

        foreach (var name in BarSprites.Names)
        {
            // The null-forgiving mark relies on BarSprites finding each name that it lists itself.
            var r = BarSprites.Find(name)!;
            sizes.Set(name, r.Width, r.Height);
        }
    }

    private static bool TrySuffix(string name, string prefix, out int number)
    {
        // A failed match leaves 0, which is also a valid number, so callers must go by the
        // returned bool.
        number = 0;
        // NumberStyles.None takes digits only: "icon_7" gives 7 and "icon_07" does too, while
        // "icon_", "icon_-1", "icon_ 3" and a number too big for an int are refused.
        return name.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    /// <summary>
    /// Each size is given to the recipe and often again to its painter, as with 200 and 90 for
    /// "button". The canvas is made from the recipe's size, so the two must change together or the
    /// shape is cut off or leaves a gap.
    /// </summary>
    private static Dictionary<string, SpriteRecipe> BuildFixed()
    {
        // The button painters below capture these colour sets, so a change to one recolours each
        // button that uses it; green serves "button", "btn_play" and "btn_ok" among others.
        var green = (Top: new Color(128, 214, 88), Bottom: new Color(76, 176, 66), Rim: new Color(52, 132, 52));
        var blue = (Top: new Color(110, 196, 246), Bottom: new Color(56, 150, 226), Rim: new Color(36, 108, 182));
        var orange = (Top: new Color(255, 188, 76), Bottom: new Color(246, 140, 40), Rim: new Color(196, 100, 28));
        var grey = (Top: new Color(206, 204, 200), Bottom: new Color(168, 164, 160), Rim: new Color(128, 124, 120));
        var red = (Top: new Color(255, 130, 110), Bottom: new Color(232, 84, 72), Rim: new Color(176, 56, 52));

        // The third number is the nine-slice border, and 0 stretches the whole picture. Non-zero
        // borders stay under half the shorter side so that a strip is left to stretch: "bar_bg" is
        // 28 high with a border of 13, leaving 2. The index form lets a repeated name silently
        // replace the earlier entry instead of throwing.
        var d = new Dictionary<string, SpriteRecipe>(StringComparer.Ordinal)
        {
            // Plain shapes that scenes tint and stretch.
            ["white"] = new(16, 16, 0, c => c.RoundRect(0, 0, 16, 16, 0, Color.White)),
            ["circle"] = new(64, 64, 0, c => c.Circle(32, 32, 31, Color.White)),
            ["rounded"] = new(64, 64, 24, c => c.RoundRect(0, 0, 64, 64, 20, Color.White)),
            ["panel"] = new(128, 128, 44, PanelSprites.Panel),
            ["frame"] = new(128, 128, 44, PanelSprites.Frame),
            ["popup_frame"] = new(128, 128, 44, PanelSprites.Frame),
            ["pop_upgrade_barn"] = new(560, 620, 44, PanelSprites.Frame),
            ["pop_upgrade_barn_2"] = new(560, 900, 44, PanelSprites.Frame),
            ["header"] = new(128, 64, 28, c => c.RoundRect(0, 0, 128, 64, 26, new Color(255, 176, 72), new Color(244, 128, 48))),
            ["topbar"] = new(128, 64, 30, PanelSprites.TopBar),
            ["coin_bar"] = new(128, 56, 27, PanelSprites.CoinBar),
            ["bar_bg"] = new(64, 28, 13, c => c.RoundRect(0, 0, 64, 28, 14, new Color(96, 70, 56, 220))),
            ["bar_fill"] = new(64, 28, 13, c => c.RoundRect(2, 2, 60, 24, 12, new Color(140, 226, 96), new Color(84, 186, 66))),
            ["banner"] = new(640, 100, 0, PanelSprites.Banner),
            ["shadow"] = new(64, 64, 0, c => c.Circle(32, 32, 30, new Color(0, 0, 0, 90))),

            // Buttons: big, round, with a darker lip under them so they read as pressable.
            ["button"] = new(200, 90, 40, c => ButtonSprites.Pill(c, 200, 90, green)),
            ["button_green"] = new(200, 90, 40, c => ButtonSprites.Pill(c, 200, 90, green)),
            ["button_blue"] = new(200, 90, 40, c => ButtonSprites.Pill(c, 200, 90, blue)),
            ["button_orange"] = new(200, 90, 40, c => ButtonSprites.Pill(c, 200, 90, orange)),
            ["button_red"] = new(200, 90, 40, c => ButtonSprites.Pill(c, 200, 90, red)),
            ["button_grey"] = new(200, 90, 40, c => ButtonSprites.Pill(c, 200, 90, grey)),
            ["btn_play"] = new(280, 110, 50, c => ButtonSprites.Pill(c, 280, 110, green)),
            ["btn_upgrade"] = new(200, 80, 36, c => ButtonSprites.Pill(c, 200, 80, green)),
            ["btn_max"] = new(200, 80, 36, c => ButtonSprites.Pill(c, 200, 80, grey)),
            ["btn_seed"] = new(160, 160, 0, c => ButtonSprites.Round(c, 160, green, Glyphs.SeedBag)),
            ["btn_water"] = new(160, 160, 0, c => ButtonSprites.Round(c, 160, blue, Glyphs.WateringCan)),
            ["btn_sickle"] = new(160, 160, 0, c => ButtonSprites.Round(c, 160, orange, Glyphs.Sickle)),
            ["btn_setting"] = new(96, 96, 0, c => ButtonSprites.Round(c, 96, blue, (k, x, y, s) => Glyphs.Gear(k, x, y, s, Palette.White))),
            ["btn_help"] = new(96, 96, 0, c => ButtonSprites.Round(c, 96, blue, (k, x, y, s) => Glyphs.Question(k, x, y, s, Palette.White))),
            ["btn_close"] = new(80, 80, 0, c => ButtonSprites.Round(c, 80, red, (k, x, y, s) => Glyphs.Cross(k, x, y, s, Palette.White))),
            ["btn_ok"] = new(80, 80, 0, c => ButtonSprites.Round(c, 80, green, (k, x, y, s) => Glyphs.Check(k, x, y, s, Palette.White))),
            ["btn_ad"] = new(200, 90, 40, c => ButtonSprites.Pill(c, 200, 90, orange)),
            ["btn_farm"] = new(112, 112, 0, c => ButtonSprites.Round(c, 112, green, Glyphs.Sprout)),
            ["btn_sea"] = new(112, 112, 0, c => ButtonSprites.Round(c, 112, blue, Glyphs.Fish)),
            ["btn_store"] = new(112, 112, 0, c => ButtonSprites.Round(c, 112, orange, Glyphs.Shop)),
            ["btn_cooking"] = new(120, 120, 0, c => ButtonSprites.Round(c, 120, red, Glyphs.Sushi)),
            ["btn_skin"] = new(112, 112, 0, c => WardrobeSprites.ShopButton(c, 112)),
            ["skin_frame"] = new(128, 128, 40, c => WardrobeSprites.Frame(c, 128)),

            // On/off switches of the settings panel.
            ["popup_on"] = new(120, 64, 0, c => ButtonSprites.Switch(c, true)),
            ["popup_off"] = new(120, 64, 0, c => ButtonSprites.Switch(c, false)),

            // Icons.
            ["coin"] = new(64, 64, 0, c => Glyphs.Coin(c, 0, 0, 64)),
            ["icon_coin"] = new(64, 64, 0, c => Glyphs.Coin(c, 0, 0, 64)),
            ["Cash"] = new(64, 64, 0, c => Glyphs.Coin(c, 0, 0, 64)),
            ["star"] = new(64, 64, 0, c => Glyphs.Star(c, 0, 0, 64, Palette.Sun)),
            ["lock"] = new(64, 64, 0, c => Glyphs.Lock(c, 0, 0, 64)),
            ["hand"] = new(96, 96, 0, c => Glyphs.Hand(c, 0, 0, 96)),
            ["icon_stage10"] = new(LevelUpPictures.StallWidth, LevelUpPictures.StallHeight, 0, LevelUpPictures.NewStall),
            ["icon_ad"] = new(64, 64, 0, c => Glyphs.Video(c, 0, 0, 64, Palette.Coral)),
            ["icon_video"] = new(64, 64, 0, c => Glyphs.Video(c, 0, 0, 64, Palette.White)),
            ["gauge_item_icon_1"] = new(64, 64, 0, c => IconBadge(c, 64, new Color(255, 162, 31), (k, x, y, s) => Glyphs.Bolt(k, x, y, s, Palette.White))),
            ["gauge_item_icon_2"] = new(64, 64, 0, c => IconBadge(c, 64, new Color(249, 84, 72), (k, x, y, s) => Glyphs.Shield(k, x, y, s, Palette.White))),
            ["pop_icon_xspeed"] = new(96, 96, 0, c => IconBadge(c, 96, new Color(255, 162, 31), (k, x, y, s) => Glyphs.Bolt(k, x, y, s, Palette.White))),
            ["pop_icon_security"] = new(96, 96, 0, c => IconBadge(c, 96, new Color(72, 120, 200), (k, x, y, s) => Glyphs.Shield(k, x, y, s, Palette.White))),
            ["pop_icon_staff_1"] = new(96, 96, 0, c => IconBadge(c, 96, Palette.Grass, (k, x, y, s) => Glyphs.Person(k, x, y, s, Palette.Coral))),
            ["pop_icon_staff_3"] = new(96, 96, 0, c => IconBadge(c, 96, Palette.Water, (k, x, y, s) => Glyphs.Person(k, x, y, s, Palette.Sun))),
            ["pop_icon_speed"] = new(96, 96, 0, c => IconBadge(c, 96, new Color(90, 190, 240), Glyphs.Speed)),
            ["pop_icon_stack"] = new(96, 96, 0, c => IconBadge(c, 96, new Color(250, 170, 70), Glyphs.Crates)),
            ["pop_icon_capacity"] = new(96, 96, 0, c => IconBadge(c, 96, new Color(160, 120, 220), Glyphs.Crates)),
            ["pop_icon_ricemill"] = new(96, 96, 0, c => IconBadge(c, 96, new Color(120, 190, 90), (k, x, y, s) => ItemIcons.Glyph(k, 14, x, y, s))),
            ["pop_icon_soyfactory"] = new(96, 96, 0, c => IconBadge(c, 96, new Color(200, 112, 80), (k, x, y, s) => ItemIcons.Glyph(k, 15, x, y, s))),
            ["pop_icon_barn_1"] = new(96, 96, 0, c => IconBadge(c, 96, Palette.Grass, Glyphs.Barn)),
            ["pop_icon_barn_3"] = new(96, 96, 0, c => IconBadge(c, 96, Palette.Water, Glyphs.Barn)),
            ["thief_warning"] = new(96, 96, 0, ThiefSprites.Warning),
            ["thief_pointer"] = new(48, 40, 0, ThiefSprites.Pointer),
            ["caution_banner"] = new(128, 96, 36, ThiefSprites.CautionBanner),
            ["Storage_theme_1"] = new(300, 64, 28, c => c.RoundRect(0, 0, 300, 64, 26, new Color(150, 220, 110), new Color(110, 190, 84))),
            ["Storage_theme_2"] = new(300, 64, 28, c => c.RoundRect(0, 0, 300, 64, 26, new Color(255, 220, 120), new Color(246, 190, 80))),
            ["Storage_theme_3"] = new(300, 64, 28, c => c.RoundRect(0, 0, 300, 64, 26, new Color(255, 150, 130), new Color(236, 104, 90))),
        };
        return d;
    }

    /// <summary>
    /// The glyph painter receives the canvas, the left and top of its box, and the box's size,
    /// which is why painters with an extra colour are wrapped in a lambda.
    /// </summary>
    private static void IconBadge(SpriteCanvas c, float s, Color color, Action<SpriteCanvas, float, float, float> glyph)
    {
        // This shaded disc reaches down to 0.99s and the bright one over it to 0.94s, so a lip of
        // 0.05s shows below, 4.8 units on a 96 badge.
        c.Circle(s * 0.5f, s * 0.52f, s * 0.47f, MeshBuilder.Shade(color, 0.75f));
        c.Circle(s * 0.5f, s * 0.48f, s * 0.46f, Color.Lerp(color, Color.White, 0.2f), color);
        // The box spans 0.14s to 0.86s across and 0.12s to 0.84s down, so its middle falls on the
        // bright disc's centre at 0.5s, 0.48s.
        glyph(c, s * 0.14f, s * 0.12f, s * 0.72f);
    }

    /// <summary>
    /// Expects an index of zero or more, which Find has checked.
    /// </summary>
    private static SpriteRecipe SkinPortrait(int index)
    {
        // An index past the end of the model list uses the default model's name instead of
        // throwing.
        var name = index < PaddyToPlate.Core.Define.SKIN_MODEL_NAME.Count ? PaddyToPlate.Core.Define.SKIN_MODEL_NAME[index] : "Player_FBX";
        // A model without a look of its own borrows the default one. That entry must stay in
        // Looks, because the indexer throws when the key is missing.
        var look = CharacterModels.Looks.TryGetValue(name, out var l) ? l : CharacterModels.Looks["Player_FBX"];
        // The look is chosen now and captured, so painting later needs no further lookup. The 128
        // given to Portrait must equal the recipe's size for the picture to fill the canvas.
        return new SpriteRecipe(128, 128, 0, c => PanelSprites.Portrait(c, 128, look));
    }
}
