using PaddyToPlate.Characters;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.Farm;

/// <summary>Creates the farm workers: the staff hiring with the Farm's profile.</summary>
public sealed class StaffManager : StaffHiring<StaffManager>
{
    public override AreaProfile Profile { get; set; } = AreaProfiles.Farm;
}
