/*
 * Runs the four localizing components once on a Japanese and once on an English device and checks
 * what each one picked. The language is fixed when the ShellWorld is built, before any component
 * wakes. The two label objects stay inactive until their settings and labels are in place.
 */
using System.Numerics;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Shell.Display;

public sealed class LocalizeTests
{
    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Each_component_picks_the_device_language(string language)
    {
        using var s = new ShellWorld(language: language);
        var japanese = language == "ja";

        var fast = s.Object("Fast", active: false);
        fast.Transform.LocalPosition = new Vector3(0f, 100f, 0f);
        var fastLabel = fast.AddComponent<Label>();
        // The offset is added to the Y the object already has: 100 + 4 = 104 in Japanese, 100 - 2
        // = 98 in English.
        fast.AddComponent(new FastLocalizeLabel { Text_JP = "スタート", Text_EN = "Start", offsetY_JP = 4f, offsetY_EN = -2f });

        var line = s.Object("Line", active: false);
        var lineLabel = line.AddComponent<Label>();
        // The doubled backslash puts a literal backslash and n in the text, which the component
        // must turn into a real line break.
        line.AddComponent(new LocalizeLabel { JapanText = "一行目\\n二行目", EnglishText = "First\\nSecond" });

        var picture = s.Object("Picture");
        var jp = s.Object("JP", picture);
        // Starts in the Japanese state, so the English run has to flip both objects.
        var en = s.Object("EN", picture, active: false);
        picture.AddComponent(new LocalizeObject { Popup = [jp, en] });

        var mesh = s.Object("Mesh");
        var meshJp = s.Object("MeshJP", active: false);
        var text = mesh.AddComponent<TextMesh3D>();
        text.Text = "Barn";
        mesh.AddComponent(new FastLocalizeTextMesh { jpText = meshJp });

        fast.SetActive(true);
        line.SetActive(true);
        s.Step();

        Assert.Equal(japanese ? "スタート" : "Start", fastLabel.Text);
        Assert.Equal(japanese ? UiFont.Japanese : UiFont.Default, fastLabel.Font);
        Assert.Equal(japanese ? 104f : 98f, fast.Transform.LocalPosition.Y);
        Assert.Equal(japanese ? "一行目\n二行目" : "First\nSecond", lineLabel.Text);
        Assert.Equal(japanese, jp.ActiveSelf);
        Assert.Equal(!japanese, en.ActiveSelf);
        Assert.Equal(japanese, meshJp.ActiveSelf);
        Assert.Equal(japanese ? string.Empty : "Barn", text.Text);
    }
}
