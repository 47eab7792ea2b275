using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.Tests.Farm;

/// <summary>A stand-in for the farmer: a position to move about and the touch lock the panels set.</summary>
internal sealed class ProbeFarmer : Component, IAreaCharacter
{
    public bool IsOtherPopUp { get; set; }

    public void OnButtonControlClick()
    {
    }
}
