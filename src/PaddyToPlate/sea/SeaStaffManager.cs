using PaddyToPlate.Characters;
using PaddyToPlate.Profiles;

namespace PaddyToPlate.Sea;

/// <summary>Creates the sea workers (up to eight, on <c>SeaStaff</c>): the staff hiring with the Sea's profile.</summary>
public sealed class SeaStaffManager : StaffHiring<SeaStaffManager>
{
    public override AreaProfile Profile { get; set; } = AreaProfiles.Sea;
}
