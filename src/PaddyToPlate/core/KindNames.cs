/*
 * Turns a FieldType and a language flag into display text through a single stateless switch.
 */
namespace PaddyToPlate.Core;

/// <summary>The item kinds' names as the player reads them (field signs, the level-up popup), English and Japanese.</summary>
public static class KindNames
{
    /// <summary>
    /// The text does not identify the kind: Lua and Gao both give "Rice" in English and the same
    /// word in Japanese. A kind without an arm does not throw; it falls through to its enum member
    /// name, whichever language is asked for, so a new kind needs its own arm here.
    /// </summary>
    public static string Of(FieldType kind, bool japanese) => kind switch
    {
        FieldType.Lua => japanese ? "お米" : "Rice",
        FieldType.DauNanh => japanese ? "大豆" : "Soybean",
        FieldType.DuaChuot => japanese ? "きゅうり" : "Cucumber",
        FieldType.TrungGa => japanese ? "たまご" : "Egg",
        FieldType.ThitGa => japanese ? "鶏肉" : "Chicken",
        FieldType.ThitHeo => japanese ? "豚肉" : "Pork",
        FieldType.Rong => japanese ? "海苔" : "Seaweed",
        FieldType.CaNgu => japanese ? "マグロ" : "Tuna",
        FieldType.Muc => japanese ? "イカ" : "Squid",
        FieldType.BachTuot => japanese ? "タコ" : "Octopus",
        FieldType.CaHoi => japanese ? "サーモン" : "Salmon",
        FieldType.SoDiep => japanese ? "ホタテ" : "Scallop",
        FieldType.Tom => japanese ? "エビ" : "Shrimp",
        FieldType.Cua => japanese ? "カニ" : "Crab",
        FieldType.Gao => japanese ? "お米" : "Rice",
        FieldType.NuocTuong => japanese ? "醤油" : "Soy sauce",
        _ => kind.ToString(),
    };
}
