namespace PaddyToPlate.Engine.Logging;

/// <summary>Keeps what a save or a player's machine hands us from flooding the log.</summary>
public static class LogText
{
    /// <summary>The longest value written whole into a log line.</summary>
    public const int MaxValueChars = 200;

    /// <summary>
    /// <paramref name="text"/> itself when short, else its first <paramref name="max"/> characters
    /// followed by "… (N chars)" with the full length.
    /// </summary>
    public static string Cap(string? text, int max = MaxValueChars)
    {
        if (text is null)
        {
            return string.Empty;
        }

        if (text.Length <= max)
        {
            return text;
        }

        // Never split a surrogate pair: half a character would print as garbage.
        var cut = char.IsHighSurrogate(text[max - 1]) ? max - 1 : max;
        return $"{text.AsSpan(0, cut)}… ({text.Length} chars)";
    }
}
