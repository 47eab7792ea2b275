using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Rendering;
using PaddyToPlate.Engine.Tweens;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Store;

/// <summary>The gift box on the Store's floor (tag "GiftBox"): walked into once, it pops open and its manager offers a boost.</summary>
public sealed class GiftBox : Component, IGiftBox
{
    public const string TAG = "GiftBox";
    public const float OPEN_SECONDS = 0.4f;

    public GiftBoxManager? giftBoxManager;

    /// <summary>The box was touched since it was last shown.</summary>
    public bool wasShowPopup;

    /// <summary>The burst as the box opens (beside the box, which hides once open).</summary>
    public ParticleEffect? openBurst;

    private Action? opened;

    public void ShowPopup()
    {
        if (wasShowPopup)
        {
            return;
        }

        wasShowPopup = true;
        SEManager.Instance?.PlaySE(AudioName.GET_ITEM_2);
        if (openBurst is not null)
        {
            openBurst.Transform.Position = Transform.Position;
            openBurst.Play();
        }

        Transform.DoKill();
        Transform.DoScale(Vector3.Zero, OPEN_SECONDS).OnComplete(opened ??= Opened);
    }

    /// <summary>Puts the box on the floor at <paramref name="localPosition"/>, whole and untouched.</summary>
    public void Show(Vector3 localPosition)
    {
        Transform.DoKill();
        Transform.LocalPosition = localPosition;
        Transform.LocalScale = Vector3.One;
        wasShowPopup = false;
        GameObject.SetActive(true);
    }

    private void Opened()
    {
        giftBoxManager?.ShowPopup();
        GameObject.SetActive(false);
    }
}
