using PaddyToPlate.Core;
using PaddyToPlate.Engine.Ui;

namespace PaddyToPlate.Bar;

/// <summary>Sets a label in the device's language, switching to the Japanese font for Japanese text.</summary>
public static class BarText
{
    public static void Set(Label label, string english, string japanese)
    {
        if (Define.IsJapanese())
        {
            label.Text = japanese;
            label.Font = GameManager.InstanceOrNull?.JapaneseFont ?? UiFont.Japanese;
        }
        else
        {
            label.Text = english;
        }
    }
}
