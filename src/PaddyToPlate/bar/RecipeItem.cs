using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Bar;

/// <summary>One recipe card: the sushi, the wasabi or the flavour of the order. It slides in while its step runs and fades out after.</summary>
public sealed class RecipeItem : Component
{
    public const float SLIDE_SECONDS = 0.35f;
    public const float FADE_SECONDS = 0.3f;

    /// <summary>Where the card waits before it slides in (reference pixels, under the card group).</summary>
    public static readonly Vector3 RestPosition = new(116f, -160f, 0f);

    /// <summary>Where the card stands while its step runs.</summary>
    public Vector3 ShownPosition = new(-180f, -160f, 0f);

    public SpriteWidget? mainFrame;
    public Label? recipeTitle;
    public Label? recipeText;

    /// <summary>The flavour's picture beside its name, as its bottle shows it; hidden on the other cards.</summary>
    public SpriteWidget? recipeIcon;

    /// <summary>Where the text stands beside the picture, and how wide it may run there.</summary>
    public float iconTextX = 30f;
    public float iconTextWidth = 140f;

    private float plainTextWidth = -1f;

    private Widget? card;
    private bool fontSet;

    public string Title => recipeTitle?.Text ?? string.Empty;

    public string Text => recipeText?.Text ?? string.Empty;

    public void SetSushiType(int sushiType, string topingName)
    {
        var ja = Define.IsJapanese();
        SetTexts(
            sushiType == (int)SushiTYpe.GUNKAN ? (ja ? " 軍艦" : "GUNKAN") : (ja ? " 握り" : "NIGIRI"),
            topingName);
        ShowIcon(null);
    }

    public void SetWasabi(int wasabiType)
    {
        var ja = Define.IsJapanese();
        SetTexts(ja ? "わさび" : "WASABI", (ja ? ToppingNames.WasabiJP : ToppingNames.WasabiEN)[wasabiType]);
        ShowIcon(null);
    }

    public void SetFlavor(int flavorIdx)
    {
        var ja = Define.IsJapanese();
        SetTexts(ja ? "味付け" : "FLAVOR", (ja ? ToppingNames.FlavorJP : ToppingNames.FlavorEN)[flavorIdx]);
        ShowIcon(ToppingNames.FlavorIcon(flavorIdx));
    }

    /// <summary>The picture beside the text, or none (the text then has the card's whole width).</summary>
    private void ShowIcon(string? sprite)
    {
        if (recipeIcon is null || recipeText is null)
        {
            return;
        }

        if (plainTextWidth < 0f)
        {
            plainTextWidth = recipeText.MaxWidth;
        }

        recipeIcon.GameObject.SetActive(sprite is not null);
        if (sprite is not null)
        {
            recipeIcon.SpriteName = sprite;
        }

        var p = recipeText.Transform.LocalPosition;
        recipeText.Transform.LocalPosition = new Vector3(sprite is null ? 0f : iconTextX, p.Y, p.Z);
        recipeText.MaxWidth = sprite is null ? plainTextWidth : iconTextWidth;
    }

    /// <summary>Slides the card into view.</summary>
    public void Cooking()
    {
        Transform.DoKill();
        Transform.DoLocalMove(ShownPosition, SLIDE_SECONDS).SetEase(Ease.OutBack);
        SEManager.Instance?.PlaySE("SE_button_2");
    }

    /// <summary>Fades the card out.</summary>
    public void Done()
    {
        if (Widget is { } w)
        {
            World.Tweens.Fade(w, 0f, FADE_SECONDS);
        }
    }

    /// <summary>Back at the start: both animations rewound, fully opaque, at its rest position.</summary>
    public void Reset()
    {
        Transform.DoKill();
        if (Widget is { } w)
        {
            World.Tweens.Kill(w);
            w.Alpha = 1f;
        }

        Transform.LocalPosition = RestPosition;
    }

    protected override void OnEnable()
    {
        if (fontSet || !Define.IsJapanese())
        {
            return;
        }

        fontSet = true;
        var font = GameManager.InstanceOrNull?.JapaneseFont ?? UiFont.Japanese;
        if (recipeTitle is not null)
        {
            recipeTitle.Font = font;
        }

        if (recipeText is not null)
        {
            recipeText.Font = font;
        }
    }

    private Widget? Widget => card ??= GetComponent<Widget>();

    private void SetTexts(string title, string text)
    {
        if (recipeTitle is not null)
        {
            recipeTitle.Text = title;
        }

        if (recipeText is not null)
        {
            recipeText.Text = text;
        }
    }
}
