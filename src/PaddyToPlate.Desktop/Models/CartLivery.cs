using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Models;

/// <summary>A vendor cart's parasol colours, and whether it carries a tray of ice instead of baskets.</summary>
internal sealed record CartLivery(Color ParasolA, Color ParasolB, bool IceTray);
