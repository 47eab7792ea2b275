namespace PaddyToPlate.Desktop.Rendering;

/// <summary>Something drawn over the whole frame after the UI (the advert card).</summary>
internal interface IOverlay
{
    void Draw(FrameRenderer renderer, int width, int height);
}
