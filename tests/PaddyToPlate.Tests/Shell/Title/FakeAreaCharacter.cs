using PaddyToPlate.Core;

namespace PaddyToPlate.Tests.Shell.Title;

/// <summary>An area character that only records its touch lock.</summary>
internal sealed class FakeAreaCharacter : IAreaCharacter
{
    public bool IsOtherPopUp { get; set; }

    public void OnButtonControlClick()
    {
    }
}
