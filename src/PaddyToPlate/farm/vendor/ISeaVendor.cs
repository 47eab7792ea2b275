namespace PaddyToPlate.Farm;

/// <summary>The Sea's vendor, which shares the Farm vendor's pop-up and takes over its buttons at Sea.</summary>
public interface ISeaVendor
{
    void SellSEAMaterial();

    void ClosePopupSeaVendor();
}
