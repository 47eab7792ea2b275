using System.Numerics;
using PaddyToPlate.Bar;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Storage;

namespace PaddyToPlate.Tests.Bar;

/// <summary>The torch shows what it has gathered and says how it ended.</summary>
public sealed class BarSearScenarioTests
{
    // The Bar tutorial's first piece is a tuna nigiri that asks for searing.
    private static MemoryKeyValueStore TutorialSave() => BarCook.InBarTutorial();

    private static StepAfterToping ToTheTorch(BarCook cook)
    {
        cook.Enter();
        cook.GatherRice();
        cook.PlaceTopping(FieldType.CaNgu);
        cook.Host.RunSeconds(1.6f);
        cook.TapToMake();
        var shaping = cook.WaitForGauge();
        Assert.Equal(0f, shaping.aburiTime!.FillAmount);
        Assert.Equal("0.0 / 2.5 s", shaping.aburiTimeText!.Text);
        return shaping;
    }

    [Fact]
    public void Time_held_in_the_zone_fills_the_bar_survives_a_fall_to_cold_and_sears_the_moment_it_is_full()
    {
        using var cook = new BarCook(TutorialSave());
        var shaping = ToTheTorch(cook);
        var torch = cook.Screen(new Vector3(0f, 1f, 0.6f));

        // Into the zone and out again: what was gathered shows, as a bar and as a number.
        cook.Host.Press(torch);
        while (shaping.cursorX < 120f)
        {
            cook.Host.Hold(1);
        }

        cook.Host.Release();
        var gathered = shaping.goodTiming;
        Assert.InRange(gathered, 0.7f, 0.8f);
        Assert.Equal(gathered / StepAfterToping.GOOD_SECONDS, shaping.aburiTime!.FillAmount, 3);
        Assert.Equal((int)(gathered * 10f), shaping.GatheredTenths);
        Assert.Equal($"0.{(int)(gathered * 10f)} / 2.5 s", shaping.aburiTimeText!.Text);

        // Falling back through the zone to cold gathers nothing and loses nothing.
        cook.Host.Idle(150);
        Assert.Equal(StepAfterToping.CURSOR_COLD, shaping.cursorX);
        Assert.Equal(gathered, shaping.goodTiming);
        Assert.Equal(gathered / StepAfterToping.GOOD_SECONDS, shaping.aburiTime.FillAmount, 3);

        // Pulsing in the zone: the step that fills the bar is the one that sears, held or not after it.
        var holding = true;
        for (var i = 0; i < 900 && shaping.IsSearing; i++)
        {
            holding = shaping.cursorX switch
            {
                < 0f => true,
                > 150f => false,
                _ => holding,
            };
            if (holding)
            {
                cook.Host.Hold(1, torch);
            }
            else
            {
                cook.Host.Idle(1);
            }

            Assert.Equal(shaping.goodTiming > StepAfterToping.GOOD_SECONDS, !shaping.IsSearing);
        }

        Assert.True(shaping.SearSucceeded);
        Assert.Equal("2.5 / 2.5 s", shaping.aburiTimeText.Text);
        Assert.Equal(1f, shaping.aburiTime.FillAmount);
    }

    [Theory]
    [InlineData(true, "SEARED!")]
    [InlineData(false, "BURNT!")]
    public void The_outcome_is_said_in_words_where_the_gauge_was_until_the_piece_goes_on(bool well, string said)
    {
        using var cook = new BarCook(TutorialSave());
        var shaping = ToTheTorch(cook);
        cook.Sear(well);
        Assert.Equal(well, shaping.SearSucceeded);
        Assert.False(shaping.aburiUI!.ActiveInHierarchy);
        Assert.True(shaping.aburiResult!.GameObject.ActiveInHierarchy);
        Assert.Equal(said, shaping.aburiResult.Text);

        cook.Host.RunSeconds(1.6f);
        Assert.Equal(1, cook.Bar.CountSushi);
        Assert.False(shaping.aburiResult.GameObject.ActiveInHierarchy);
    }
}
