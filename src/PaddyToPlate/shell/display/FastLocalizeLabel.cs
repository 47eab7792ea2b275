/*
 * The language is read once, in Start, so texts or offsets changed later have no effect.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Shell;

/// <summary>Puts the Japanese or English text on the label of this object, each with its own height nudge.</summary>
public sealed class FastLocalizeLabel : Component
{
    public string Text_JP = string.Empty;
    public string Text_EN = string.Empty;
    public float offsetY_JP;
    public float offsetY_EN;

    protected override void Start()
    {
        var label = GetComponent<Label>();
        float dy;
        if (Define.IsJapanese())
        {
            if (label is not null)
            {
                label.Text = Text_JP;
                // UiFont.Japanese steps in when there is no GameManager or its font is null; the
                // English branch keeps the label's own font.
                label.Font = GameManager.InstanceOrNull?.JapaneseFont ?? UiFont.Japanese;
            }

            dy = offsetY_JP;
        }
        else
        {
            if (label is not null)
            {
                label.Text = Text_EN;
            }

            dy = offsetY_EN;
        }

        // Relative to the authored position, and applied even without a label; running it twice
        // with an offset of 5 would move the object 10.
        Transform.LocalPosition += new Vector3(0f, dy, 0f);
    }
}
