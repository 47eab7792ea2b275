namespace PaddyToPlate.Profiles;

/// <summary>
/// The prices of an area's barn panel: each level step costs the current level times its step;
/// the next worker costs the hired count times <see cref="StaffStep"/> plus <see cref="StaffBase"/>.
/// </summary>
public sealed record UpgradePrices
{
    public int PlayerSpeedStep { get; init; } = 1000;

    public int PlayerStackStep { get; init; } = 500;

    public required int StaffBase { get; init; }

    public required int StaffStep { get; init; }

    public required int StaffSpeedStep { get; init; }

    public required int StaffStackStep { get; init; }

    public required int BarnStep { get; init; }

    public int Staff(int hired) => (hired * StaffStep) + StaffBase;
}
