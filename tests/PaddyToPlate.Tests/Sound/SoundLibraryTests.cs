/*
 * Checks the library of synthesised sounds: its set of names, the level and length of each clip,
 * the difference between clips, the music loop and the lookup rules. The tests read the 16-bit
 * samples and measure them with Correlation and Rms rather than comparing them with stored audio.
 * GameSoundNames is the list the library must match exactly, so a sound added to or removed from
 * the library has to change there too.
 */
using PaddyToPlate.Sound;

namespace PaddyToPlate.Tests.Sound;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// The one clip held to the music rules: 16 to 24 seconds and a smooth loop, where the others
    /// are short and must start and end near zero.
    /// </summary>
    private const string Music = "BGM_Forest_Light_Wind";
    /// <summary>
    /// A float, so that limits can be written as fractions: 0.2 of it is about 6553 and 0.8 about
    /// 26214.
    /// </summary>
    private const float FullScale = short.MaxValue;

    // The clip names the game plays, exactly as its code spells them.
    private static readonly string[] GameSoundNames =
    [
        "BGM_Forest_Light_Wind", "buble02", "buble04", "button-click", "car", "cash-register-fake-88639", "Click",
        "eat02", "eat03", "eat04", "eat05", "Energy_Get", "Energy_Lose", "etfx_explosion_sparkle2", "etfx_shoot_magic",
        "Failed", "Gacha", "get_item", "get_item_2", "grass_step", "grass_step_2", "hit_p12", "item_unlock",
        "item-equip-6904", "opendoor", "powerupdrink_popup", "Result_total", "SE_Alarm", "SE_button_2", "SE_Clear",
        "SE_Click_1", "SE_Cutting", "SE_Decor", "SE_Foot_Farm", "SE_Foot_Farm_L", "SE_Foot_Farm_R", "SE_Foot_L",
        "SE_Foot_R", "SE_Foot_Water", "SE_Getcash", "se_maoudamashii_se_sound12", "SE_mixkit_1", "SE_mixkit_2",
        "SE_Select_Vege", "SE_steam", "SE_Step_water_1", "SE_Step_water_2", "SE_switch", "SE_ToCuttingBoard",
        "SE_unlocking", "SE_w_step_1", "SE_w_step_2", "SE_water", "soft-grass-foot-step", "sunshine", "swing",
        "thanhtruot",
    ];

    /// <summary>
    /// Gives each name its own test case, so a failure points at one sound.
    /// </summary>
    public static TheoryData<string> AllNames => new(GameSoundNames);

    [Fact]
    public void Names_are_exactly_the_game_sound_names_without_duplicates()
    {
        // Ordinal comparison treats names that differ only in case as different sounds.
        Assert.Equal(SoundLibrary.Names.Count, SoundLibrary.Names.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(GameSoundNames.Order(StringComparer.Ordinal), SoundLibrary.Names.Order(StringComparer.Ordinal));
        Assert.Equal(SoundLibrary.Names, SoundLibrary.All.Select(c => c.Name));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_name_resolves_to_a_clean_clip_of_its_declared_length(string name)
    {
        Assert.True(SoundLibrary.TryGet(name, out var found));
        var clip = SoundLibrary.Get(name);
        Assert.Same(found, clip);
        Assert.Equal(name, clip.Name);
        Assert.Equal(22050, clip.SampleRate);

        short[] samples = clip.Samples;
        // Length is in seconds, and one sample either way is allowed for rounding: a clip of 2
        // seconds at 22050 Hz may hold 44099 to 44101 samples.
        Assert.InRange(samples.Length, clip.Length * clip.SampleRate - 1, clip.Length * clip.SampleRate + 1);

        // The cast to int comes first because Math.Abs on a short throws for short.MinValue.
        int peak = samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 0.2f * FullScale, 0.8f * FullScale);

        // A DC offset would thump when the clip starts and stops.
        Assert.InRange(samples.Average(s => (double)s), -0.02 * FullScale, 0.02 * FullScale);

        if (name == Music)
        {
            Assert.InRange(clip.Length, 16f, 24f);
        }
        else
        {
            Assert.InRange(clip.Length, 0.05f, 2f);
            // A short sound must begin and end within 1% of full scale, about 327, or the jump
            // from and to silence would be heard as a click.
            Assert.InRange(Math.Abs((int)samples[0]), 0, 0.01f * FullScale);
            Assert.InRange(Math.Abs((int)samples[^1]), 0, 0.01f * FullScale);
        }
    }

    [Fact]
    public void Every_sound_is_its_own_and_not_a_louder_or_cut_copy_of_another()
    {
        var clips = SoundLibrary.All.ToArray();
        for (int i = 0; i < clips.Length; i++)
        {
            // Starting at i + 1 compares each pair once and no clip with itself.
            for (int j = i + 1; j < clips.Length; j++)
            {
                short[] a = clips[i].Samples, b = clips[j].Samples;
                // Equality is tested on its own because Correlation gives 0 for silent clips, so
                // two identical silent ones would pass the similarity check.
                Assert.False(a.AsSpan().SequenceEqual(b), $"{clips[i].Name} and {clips[j].Name} are identical");
                double similarity = Correlation(a, b);
                Assert.True(similarity < 0.95, $"{clips[i].Name} and {clips[j].Name} correlate at {similarity:F3}");
            }
        }
    }

    [Fact]
    public void The_music_loop_joins_its_end_to_its_start_without_a_click_or_a_gap()
    {
        short[] s = SoundLibrary.Get(Music).Samples;
        var steps = new int[s.Length - 1];
        for (int i = 1; i < s.Length; i++)
        {
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        }

        Array.Sort(steps);
        // The step that 99% of the steps do not exceed. For 441000 samples there are 440999 steps
        // and the index is 436589.
        int typicalLargeStep = steps[(int)(steps.Length * 0.99)];
        // When the clip loops, the first sample is played straight after the last, so this is the
        // step heard at the join.
        int join = Math.Abs(s[0] - s[^1]);
        Assert.True(join <= typicalLargeStep, $"loop join jumps {join}, 99th percentile step is {typicalLargeStep}");

        // The loop must not fade out and back in around the join either.
        int quarterSecond = 22050 / 4;
        double whole = Rms(s, 0, s.Length);
        Assert.True(Rms(s, 0, quarterSecond) > 0.5 * whole);
        Assert.True(Rms(s, s.Length - quarterSecond, quarterSecond) > 0.5 * whole);
    }

    /// <summary>
    /// Near misses of real names: another case, a shortened name, a file extension and a folder
    /// path. Lookup must match the whole name exactly.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("click")]
    [InlineData("SE_Foot")]
    [InlineData("BGM_Forest_Light_Wind.wav")]
    [InlineData("Audio/SE/Click")]
    public void Unknown_names_are_not_found(string name)
    {
        Assert.False(SoundLibrary.TryGet(name, out var clip));
        Assert.Null(clip);
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get(name));
    }

    [Fact]
    public void A_null_name_is_not_found_and_is_rejected_by_get()
    {
        Assert.False(SoundLibrary.TryGet(null!, out _));
        // Null is a caller's mistake and gets its own exception, not the KeyNotFoundException of
        // an unknown name.
        Assert.Throws<ArgumentNullException>(() => SoundLibrary.Get(null!));
    }

    [Fact]
    public void Clips_are_shared_and_synthesised_once_even_when_threads_race()
    {
        var arrays = new short[16][];
        // Each iteration writes only its own slot, so the array needs no lock. Sharing one sample
        // array shows that the racing calls did not each keep a copy.
        Parallel.For(0, arrays.Length, i => arrays[i] = SoundLibrary.Get("SE_Cutting").Samples);

        Assert.All(arrays, a => Assert.Same(arrays[0], a));
        Assert.Same(SoundLibrary.Get("SE_Cutting"), SoundLibrary.All.Single(c => c.Name == "SE_Cutting"));
    }

    /// <summary>
    /// Compares the shape of two sounds over the shorter length, without regard to loudness or
    /// sign. For {1, 2} and {2, 4} the sums are 10, 5 and 20, and 10 / sqrt(100) is 1. Silence on
    /// either side gives 0 instead of dividing by zero. Sounds are compared from their first
    /// samples only, so a delayed copy may score low.
    /// </summary>
    private static double Correlation(short[] a, short[] b)
    {
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++)
        {
            ab += (double)a[i] * b[i];
            aa += (double)a[i] * a[i];
            bb += (double)b[i] * b[i];
        }

        return aa == 0 || bb == 0 ? 0 : Math.Abs(ab) / Math.Sqrt(aa * bb);
    }

    /// <summary>
    /// Root mean square level of a window. The window must lie inside the array and count must be
    /// above zero.
    /// </summary>
    private static double Rms(short[] s, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++)
        {
            sum += (double)s[i] * s[i];
        }

        return Math.Sqrt(sum / count);
    }
}
