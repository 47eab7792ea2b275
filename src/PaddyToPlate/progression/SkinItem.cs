using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Ui;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Progression;

/// <summary>
/// One skin's button on the skin screen: its icon, a lock until the skin is owned, and a frame
/// round the skin worn. A locked one offers the skin for a video; an owned one chooses it.
/// </summary>
public sealed class SkinItem : ButtonAssistant
{
    /// <summary>The icon at its natural size scaled this much.</summary>
    public const float ICON_SCALE = 0.75f;

    public int MyIndex;
    public GameObject? selectFrame;
    public GameObject? lockSprite;
    public SpriteWidget? iconSprite;
    public SkinManager? skinManager;

    public bool IsLocked { get; private set; }

    public override void OnClick()
    {
        if (IsLocked)
        {
            skinManager?.ShowPopup(MyIndex);
            return;
        }

        if (MyIndex == UserData.SkinIndex)
        {
            return;
        }

        // The button sound and the listeners, then the choice.
        base.OnClick();
        UserData.SkinIndex = MyIndex;
        skinManager?.LoadSkin(MyIndex, false);
    }

    public void UpdateChara(int idx) => selectFrame?.SetActive(!IsLocked && idx == MyIndex);

    public void UnlockChara(int idx)
    {
        if (idx != MyIndex)
        {
            return;
        }

        IsLocked = false;
        lockSprite?.SetActive(false);
        UpdateChara(UserData.SkinIndex);
    }

    protected override void Start()
    {
        base.Start();
        UserData.OnUpdateSkinIndex += UpdateChara;
        IsLocked = !SkinRules.IsOwned(MyIndex);
        lockSprite?.SetActive(IsLocked);
        if (iconSprite is not null)
        {
            iconSprite.SpriteName = "skin_" + MyIndex;
            if (SpriteSizes.Of(World).TryGet(iconSprite.SpriteName, out var natural))
            {
                iconSprite.Size = natural * ICON_SCALE;
            }
        }

        UpdateChara(SkinRules.Worn(UserData.SkinIndex));
        if (skinManager is not null)
        {
            skinManager.OnUnlockChara += UnlockChara;
        }
    }

    protected override void OnDestroy()
    {
        UserData.OnUpdateSkinIndex -= UpdateChara;
        if (skinManager is not null)
        {
            skinManager.OnUnlockChara -= UnlockChara;
        }

        base.OnDestroy();
    }
}
