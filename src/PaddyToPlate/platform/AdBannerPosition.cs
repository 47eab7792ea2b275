namespace PaddyToPlate.Platform;

/// <summary>Where the mediation SDK docks a banner on the screen.</summary>
public enum AdBannerPosition
{
    BottomCenter = 0,
    TopCenter = 1,
}
