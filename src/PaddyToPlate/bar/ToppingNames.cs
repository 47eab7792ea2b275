namespace PaddyToPlate.Bar;

/// <summary>The per-kind names of the Bar, indexed by the item kind; entries that are no topping of a table hold their number.</summary>
public static class ToppingNames
{
    public static readonly string[] TopingListNigiri =
        ["0", "1", "2", "Egg", "4", "Chashu", "6", "Tuna", "Squid", "Octopus", "Salmon", "Scallops", "Shrimp"];

    public static readonly string[] TopingListNigiri_JP =
        ["0", "1", "2", "玉子", "4", "チャーシュー", "6", "マグロ", "イカ", "タコ", "サーモン", "ホタテ", "エビ"];

    public static readonly string[] TopingListGunKan =
        ["0", "1", "2", "3", "Fried Chicken", "5", "6", "7", "8", "9", "10", "11", "12", "Crab", "14", "15", "Negitoro", "Sea Urchin", "Salmon roe"];

    public static readonly string[] TopingListGunKan_JP =
        ["0", "1", "2", "3", "唐揚げ", "5", "6", "7", "8", "9", "10", "11", "12", "カニ", "14", "15", "ネギトロ", "ウニ", "いくら"];

    /// <summary>Labels of the ingredient case's boxes, English.</summary>
    public static readonly string[] TopingList =
        ["0", "1", "2", "Egg", "Fried\nChicken", "Chashu", "6", "Tuna", "Squid", "Octopus", "Salmon", "Scallops", "Shrimp", "Crab", "14", "15", "Negitoro", "Sea Urchin", "Salmon roe"];

    /// <summary>Labels of the ingredient case's boxes, Japanese.</summary>
    public static readonly string[] TopingListJP =
        ["0", "1", "2", "玉子", "唐揚げ", "チャーシュー", "6", "マグロ", "イカ", "タコ", "サーモン", "ホタテ", "エビ", "カニ", "14", "15", "ネギトロ", "ウニ", "いくら"];

    public static readonly string[] WasabiEN = ["None", "Small", "Medium", "Large"];
    public static readonly string[] WasabiJP = ["なし", "少なめ", "普通", "多め"];
    public static readonly string[] FlavorEN = ["Ginger", "Green onion", "Red pepper", "Sesame", "Umeshisho"];
    public static readonly string[] FlavorJP = ["ショウガ", "ネギ", "レッドペッパー", "ごま", "梅しそ"];

    /// <summary>The flavours' names on the shelf under their bottles, broken to the width of one bottle.</summary>
    public static readonly string[] FlavorShelfEN = ["Ginger", "Green\nonion", "Red\npepper", "Sesame", "Umeshisho"];
    public static readonly string[] FlavorShelfJP = ["ショウガ", "ネギ", "レッド\nペッパー", "ごま", "梅しそ"];

    /// <summary>The picture of a flavour, the same on its bottle and on the order card ("flavour_0" ginger … "_4" umeshisho).</summary>
    public static string FlavorIcon(int flavorIdx) => FlavorIcons[flavorIdx];

    // Made once: every order's card names its flavour's picture.
    private static readonly string[] FlavorIcons = ["flavour_0", "flavour_1", "flavour_2", "flavour_3", "flavour_4"];

    /// <summary>The card text of a piece: its name in the table of its own kind, with the searing line when asked.</summary>
    public static string CardText(int sushiType, int toping, bool aburi, bool japanese)
    {
        var name = sushiType == (int)SushiTYpe.GUNKAN
            ? (japanese ? TopingListGunKan_JP : TopingListGunKan)[toping]
            : (japanese ? TopingListNigiri_JP : TopingListNigiri)[toping];
        if (!aburi)
        {
            return name;
        }

        // Only nigiri are seared: their lines are made once per topping and language.
        var seared = japanese ? SearedJP : SearedEN;
        return (uint)toping < (uint)seared.Length && sushiType != (int)SushiTYpe.GUNKAN
            ? seared[toping] ??= Seared(name, japanese)
            : Seared(name, japanese);
    }

    private static readonly string?[] SearedEN = new string?[TopingListNigiri.Length];
    private static readonly string?[] SearedJP = new string?[TopingListNigiri.Length];

    private static string Seared(string name, bool japanese) => japanese ? $"{name}\n炙り" : $"{name}\nAburi";
}
