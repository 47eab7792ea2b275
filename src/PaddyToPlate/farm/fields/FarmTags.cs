namespace PaddyToPlate.Farm;

/// <summary>The tags the Farm's characters look for around them.</summary>
public static class FarmTags
{
    /// <summary>A field group's zone.</summary>
    public const string Field = "FieldTag";

    /// <summary>One plot of a field group.</summary>
    public const string Land = "LandTag";

    /// <summary>The rice mill's vats, where they are picked up.</summary>
    public const string RicePickup = "TriggerNhaMayGao";

    /// <summary>The soy factory's vats, where they are picked up.</summary>
    public const string SoyPickup = "TriggerNhaMayNuocTuong";
}
