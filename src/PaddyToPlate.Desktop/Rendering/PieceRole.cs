namespace PaddyToPlate.Desktop.Rendering;

/// <summary>Which limb a piece of a model is, so a character pose can move it.</summary>
internal enum PieceRole
{
    Static,
    Body,
    Head,
    ArmLeft,
    ArmRight,
    LegLeft,
    LegRight,

    /// <summary>Held in the right hand; drawn only while the pose uses a tool.</summary>
    Tool,

    /// <summary>Held in the left hand (a bowl); drawn only while the pose uses the tool of that name.</summary>
    ToolLeft,

    /// <summary>A ring of equal segments ordered by angle; "_Arc2" (degrees) says how many show.</summary>
    ArcSweep,

    /// <summary>Slices ordered bottom-up; "_Cutoff" (0 … 1) says how many show.</summary>
    FillSweep,
}
