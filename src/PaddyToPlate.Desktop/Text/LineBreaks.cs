namespace PaddyToPlate.Desktop.Text;

/// <summary>
/// Where a line may break, and how good a break it is. Latin text breaks only after spaces.
/// Japanese has no spaces and may break between most characters, but never so that a line starts
/// with a small kana, a long-vowel mark, a closing bracket or punctuation, nor ends with an
/// opening bracket; and it reads best broken between phrases: after punctuation, or where a run of
/// hiragana (the particles and endings that close a phrase) meets the kanji, katakana or Latin
/// that opens the next one. Breaking inside a run of one script splits a word.
/// </summary>
internal static class LineBreaks
{
    /// <summary>No break here.</summary>
    public const int Forbidden = -1;

    /// <summary>Allowed, but inside a word (between two kanji, inside a hiragana run).</summary>
    public const int InsideWord = 0;

    /// <summary>Between scripts that do not mark a phrase (kanji and katakana, a digit and a kana).</summary>
    public const int ScriptChange = 1;

    /// <summary>Between phrases: after a space or punctuation, after a hiragana run, before an opening bracket.</summary>
    public const int Phrase = 2;

    private const string NoStart = "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿーゝゞヽヾ々"
        + "」』）］｝〉》】〕〙〗〟’”｣)]}"
        + "、。，．！？・：；‥…､｡!?.,:;%％";

    private const string NoEnd = "「『（［｛〈《【〔〘〖〝‘“｢([{";

    private const string BreakAfter = "、。，．！？：；・､｡」』）］｝〉》】〕〙〗〟’”｣";

    private enum Script
    {
        Other,
        Space,
        Hiragana,
        Katakana,
        Kanji,
        Latin,
    }

    /// <summary>True for a character no line may start with.</summary>
    public static bool CannotStart(char c) => NoStart.Contains(c, StringComparison.Ordinal);

    /// <summary>True for a character no line may end with.</summary>
    public static bool CannotEnd(char c) => NoEnd.Contains(c, StringComparison.Ordinal);

    /// <summary>
    /// The quality of a break between <paramref name="before"/> and <paramref name="after"/>
    /// (the last character of one text element and the first of the next), given the length of
    /// the hiragana run that ends at <paramref name="before"/>.
    /// </summary>
    public static int Between(char before, char after, int hiraganaRun)
    {
        var a = ScriptOf(before);
        var b = ScriptOf(after);
        if (b == Script.Space || CannotStart(after) || CannotEnd(before))
        {
            return Forbidden;
        }

        if (a == Script.Space || BreakAfter.Contains(before, StringComparison.Ordinal) || CannotEnd(after))
        {
            return Phrase;
        }

        if (a is Script.Latin or Script.Other && b is Script.Latin or Script.Other)
        {
            // Inside a Latin word or a number such as "1,000".
            return Forbidden;
        }

        if (a == Script.Hiragana && b != Script.Hiragana)
        {
            // A lone honorific お or ご belongs to the word after it.
            return hiraganaRun == 1 && before is 'お' or 'ご' ? InsideWord : Phrase;
        }

        if (b == Script.Hiragana || a == b)
        {
            // Endings and particles stay with their word; one script's run is one word.
            return InsideWord;
        }

        return ScriptChange;
    }

    public static bool IsHiragana(char c) => ScriptOf(c) == Script.Hiragana;

    private static Script ScriptOf(char c) => c switch
    {
        _ when char.IsWhiteSpace(c) => Script.Space,
        >= '\u3041' and <= '\u309F' => Script.Hiragana,
        >= '\u30A0' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF' or >= '\uFF66' and <= '\uFF9F' => Script.Katakana,
        >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF' or '\u3005' or >= '\uF900' and <= '\uFAFF' => Script.Kanji,
        >= '\u3000' and <= '\u303F' or >= '\uFF00' and <= '\uFFEF' => Script.Kanji,
        _ when char.IsLetterOrDigit(c) => Script.Latin,
        _ => Script.Other,
    };
}
