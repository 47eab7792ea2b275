using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>
/// Puts the text of the device language on the label of this object when created. Texts are
/// authored on one line, with the two characters \n where a line should break.
/// </summary>
public sealed class LocalizeLabel : Component
{
    public string JapanText = string.Empty;
    public string EnglishText = string.Empty;

    /// <summary>The authored text with each two-character \n turned into a line break.</summary>
    public static string WithLineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);

    protected override void Awake()
    {
        if (GetComponent<Label>() is not { } label)
        {
            return;
        }

        var japanese = Define.IsJapanese();
        label.Text = WithLineBreaks(japanese ? JapanText : EnglishText);
        if (japanese)
        {
            // The default face has no kana or kanji.
            label.Font = UiFont.Japanese;
        }
    }
}
