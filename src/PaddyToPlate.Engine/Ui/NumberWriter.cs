using System.Text;

namespace PaddyToPlate.Engine.Ui;

/// <summary>
/// Writes a whole number as a label shows it ("Lv.4", "35%", "12.5k") onto the end of
/// <paramref name="text"/>, the label's own kept characters, so a counter that changes makes no string.
/// </summary>
public delegate void NumberWriter(StringBuilder text, int value);
