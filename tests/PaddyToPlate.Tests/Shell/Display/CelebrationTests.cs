/*
 * Checks the short celebrations that mark purchases, upgrades, hires and level-ups: a floating
 * text, a sound and a pop in the size of the object concerned. For the main theory, a Moment
 * selects a save in SaveFor and an action in Act, which returns the transform expected to pop;
 * Shown then collects the texts currently playing. Two further tests cover the mechanism itself,
 * one that a pop leaves the true scale untouched, the other that repeated moments reuse the same
 * objects and leave no tweens behind.
 */
using System.Numerics;
using PaddyToPlate.Core;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Logging;
using PaddyToPlate.Engine.Timing;
using PaddyToPlate.Farm;
using PaddyToPlate.Host;
using PaddyToPlate.Platform;
using PaddyToPlate.Progression;
using PaddyToPlate.Shell;
using PaddyToPlate.Store;
using PaddyToPlate.Tests.Store;

namespace PaddyToPlate.Tests.Shell.Display;

public sealed class CelebrationTests
{
    /// <summary>
    /// A new member needs a row in Moments and a case in Act, whose default branch runs the
    /// level-up; in SaveFor it gets the general farm save unless it has its own arm.
    /// </summary>
    public enum Moment
    {
        FieldBought,
        StallBought,
        StallUpgraded,
        BarnUpgraded,
        WorkerHired,
        MillUpgraded,
        LevelUp,
    }

    /// <summary>
    /// Each row holds the moment, the text that must be showing and the clip that must have played.
    /// The member is public and static because MemberData requires it.
    /// </summary>
    public static TheoryData<Moment, string, string> Moments => new()
    {
        { Moment.FieldBought, Celebration.UNLOCKED_EN, AudioName.ITEM_UNLOCK },
        { Moment.StallBought, Celebration.UNLOCKED_EN, AudioName.POWERUPDRINK_POPUP },
        { Moment.StallUpgraded, "Lv.2", AudioName.ETFX_EXPLOSION_SPARKLE2 },
        { Moment.BarnUpgraded, "Lv.2", AudioName.ETFX_EXPLOSION_SPARKLE2 },
        { Moment.WorkerHired, Celebration.HIRED_EN, AudioName.ITEMEQUIP6904 },
        { Moment.MillUpgraded, "Lv.2", AudioName.ETFX_EXPLOSION_SPARKLE2 },
        { Moment.LevelUp, "Lv.2", AudioName.SE_CLEAR },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_purchase_upgrade_hire_and_level_plays_its_moment_and_it_is_over_within_a_second(Moment moment, string text, string sound)
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 3, Store = SaveFor(moment) });
        host.PressPlay();
        host.StepFrames(3);
        var audio = (RecordingAudioOutput)host.Platform.Audio;
        // Sounds from the start of play are dropped, so a match below can only come from the
        // moment itself.
        audio.ClearRecord();

        // The whole action runs between two frames, and the single step after it is enough for
        // text, sound and pop to be under way.
        var target = host.With(() => Act(host, moment));
        host.StepFrames(1);

        var celebration = host.Find<Celebration>()!;
        var shown = Shown(celebration);
        Assert.Contains(text, shown);
        Assert.Contains(audio.Plays, p => p.Clip == sound);
        Assert.True(celebration.Punch.IsPunching(target), "the object does not pop");

        host.RunSeconds(1f);
        Assert.Empty(Shown(celebration));
        Assert.Equal(0, celebration.Punch.ActiveCount);
    }

    [Fact]
    public void A_pop_is_seen_only_between_steps_and_leaves_the_size_exactly_as_it_was()
    {
        var world = new World(new ManualClock(), new GameRandom(1), new MemoryLog());
        var go = world.CreateObject("Box");
        // Three different values make a mixed-up axis, or a reset to a uniform scale of 1, fail
        // the comparisons.
        go.Transform.LocalScale = new Vector3(1.3f, 0.7f, 2.1f);
        var reader = go.AddComponent<ScaleReader>();
        var punch = new ScalePunch(world);
        world.Step(default);
        punch.Punch(go.Transform);

        var seen = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            world.Step(default);
            // Dividing by the resting height gives the pop's factor: a Y of 0.77 would be 1.1, the
            // size the largest sample must exceed.
            seen.Add(go.Transform.LocalScale.Y / 0.7f);
            // What a component reads during the step must equal the resting scale exactly, so game
            // code never works with the enlarged size.
            Assert.Equal(new Vector3(1.3f, 0.7f, 2.1f), reader.Seen);
        }

        Assert.True(seen.Max() > 1.1f, "the pop never shows");
        Assert.Equal(new Vector3(1.3f, 0.7f, 2.1f), go.Transform.LocalScale);
        Assert.Equal(0, punch.ActiveCount);
    }

    [Fact]
    public void Many_moments_in_a_row_reuse_a_fixed_set_of_objects()
    {
        using var host = GameHost.Create(new GameHostConfig { Seed = 3 });
        host.PressPlay();

        // The first steps make the thieves' spare coins, three a step; the count is taken once all are made.
        host.StepFrames(30);
        var celebration = host.Find<Celebration>()!;
        var coinText = host.FindObject("CoinText")!.GetComponent<PaddyToPlate.Engine.Ui.Label>()!;
        void Burst()
        {
            for (var i = 0; i < 40; i++)
            {
                host.With(() =>
                {
                    celebration.Play(host.Find<Player>()!.GameObject, "+" + i);
                    celebration.PlayUi(coinText, "+" + i);
                });
                host.StepFrames(1);
            }
        }

        // The first burst lets the pools fill up; only then is the object count a baseline that
        // the second burst may not raise.
        Burst();
        var objects = host.World.CountObjects();
        var tweens = host.World.Tweens.ActiveCount;
        Burst();

        Assert.Equal(objects, host.World.CountObjects());
        // A slack of four absorbs small differences between the samples, while one leaked tween
        // for each of the burst's 80 moments would go far beyond it.
        Assert.True(host.World.Tweens.ActiveCount <= tweens + 4, "the moments leave tweens behind");
        Assert.Equal(Celebration.SPOTS, celebration.Spots.Count(s => s is not null));
        Assert.Equal(Celebration.BADGES, celebration.Badges.Count(b => b is not null));
        // The newest moment must still get an object when all are in use, so the last text of the
        // burst, +39, has to be visible.
        Assert.Contains("+39", Shown(celebration));
    }

    /// <summary>
    /// Slots that are still null fail the property pattern together with idle ones, which is why
    /// the selectors can use the null-forgiving operator.
    /// </summary>
    private static List<string> Shown(Celebration c) =>
        c.Spots.Where(s => s is { IsPlaying: true }).Select(s => s!.Label.Text)
            .Concat(c.Badges.Where(b => b is { IsPlaying: true }).Select(b => b!.Label.Text)).ToList();

    /// <summary>
    /// Buying a stall needs a save where it is still locked, and upgrading needs one where it is
    /// already open. The other moments share a farm save with coins to spare and one Lua bed
    /// unlocked, leaving further beds for FieldBought.
    /// </summary>
    private static PaddyToPlate.Engine.Storage.MemoryKeyValueStore SaveFor(Moment moment) => moment switch
    {
        Moment.StallBought => StoreSaves.AtTutorialStep6(1_000),
        Moment.StallUpgraded => StoreSaves.Open(1, 100_000),
        _ => PreparedSaves.Write(() =>
        {
            UserData.TutorialIndex = 12;
            UserData.Coins = 100_000;
            PreparedSaves.Unlock(FieldType.Lua, 0);
        }),
    };

    // Does what the player's purchase does and answers the object that should pop.
    private static Transform Act(GameHost host, Moment moment)
    {
        switch (moment)
        {
            case Moment.FieldBought:
            {
                var field = Fields(host).First(f => f.fieldType == FieldType.Lua && !f.isUnlocked && f.IsActive);
                // Repeats the player's presence until the bed is paid off. No frame passes in
                // between, and the loop ends only if the save holds enough coins.
                while (!field.isUnlocked)
                {
                    field.SetIsNearlyPlayer(true);
                }

                return field.Transform;
            }

            case Moment.StallBought:
            case Moment.StallUpgraded:
            {
                var stall = host.FindObject("Stall_1")!.GetComponent<TheStore>()!;
                if (moment == Moment.StallUpgraded)
                {
                    stall.UpdateStoreLevel();
                    return stall.Transform;
                }

                while (!stall.isUnlocked)
                {
                    stall.SetIsNearlyPlayer(true, false);
                }

                return stall.Transform;
            }

            case Moment.BarnUpgraded:
            case Moment.WorkerHired:
            {
                // The panel is inactive until opened, so the search has to include inactive
                // objects. Show comes before the click because the same panel serves both Farm and
                // Sea.
                var panel = host.World.FindObjectOfType<UIBarnManager>(includeInactive: true)!;
                panel.Show(GameManager.SceneType.Farm);
                if (moment == Moment.BarnUpgraded)
                {
                    panel.OnButtonUpgradeBarnClicked();
                    // The pop is expected on the button's sprite in the panel, not on the barn out
                    // in the world.
                    return panel.barnButton!.mysprite!.Transform;
                }

                panel.OnButtonBuyStaffClicked();
                return panel.staffButton!.mysprite!.Transform;
            }

            case Moment.MillUpgraded:
            {
                var panel = host.World.FindObjectOfType<UIFactoryManager>(includeInactive: true)!;
                panel.GameObject.SetActive(true);
                panel.OnButtonCapacityUpClicked();
                return panel.capacityButtonUpgrade!.mysprite!.Transform;
            }

            default:
            {
                // The level is raised before the pop-up opens, so that the text shown is the new
                // level, Lv.2.
                UserData.GameLevel++;
                GameManager.Instance!.ShowLevelUpPopUp();
                return host.Find<LevelUpManager>()!.textLevelUp!.Transform;
            }
        }
    }

    /// <summary>
    /// Inactive fields are included, so callers must filter on IsActive themselves, as the
    /// FieldBought case does.
    /// </summary>
    private static List<TheField> Fields(GameHost host)
    {
        var list = new List<TheField>();
        host.World.FindObjectsOfType(list, includeInactive: true);
        return list;
    }
}
