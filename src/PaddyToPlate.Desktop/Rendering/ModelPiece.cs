using Microsoft.Xna.Framework;

namespace PaddyToPlate.Desktop.Rendering;

/// <summary>A range of a model's triangles that moves as one limb about <see cref="Pivot"/>.</summary>
internal readonly record struct ModelPiece(PieceRole Role, Vector3 Pivot, int StartIndex, int PrimitiveCount, string ToolName);
