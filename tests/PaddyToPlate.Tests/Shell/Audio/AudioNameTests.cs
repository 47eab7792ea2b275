/*
 * Keeps the AudioName constants, their texts and the clips of SoundLibrary in step, using
 * reflection so that a newly added constant is covered without editing the tests.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using PaddyToPlate.Core;
using PaddyToPlate.Sound;
using PaddyToPlate.Shell;

namespace PaddyToPlate.Tests.Shell.Audio;

public sealed class AudioNameTests
{
    /// <summary>
    /// IsLiteral keeps const fields and leaves out static readonly ones, which have no raw constant
    /// value to read.
    /// </summary>
    private static readonly Dictionary<string, string> Constants = typeof(AudioName)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void Every_constant_is_named_after_its_text()
    {
        foreach (var (name, text) in Constants)
        {
            // Puts an underscore between a lower-case letter or digit and a following capital,
            // then drops hyphens and upper-cases the rest: "getItem" would need the name GET_ITEM,
            // and "SE_Getcash" needs SE_GETCASH.
            var expected = Regex.Replace(text, "(?<=[a-z0-9])(?=[A-Z])", "_").Replace("-", string.Empty, StringComparison.Ordinal).ToUpperInvariant();
            Assert.Equal(expected, name);
        }
    }

    [Fact]
    public void The_names_and_the_synthesised_clips_are_the_same_set()
    {
        // Sorting both sides makes declaration order irrelevant, while a missing, extra or
        // duplicated name still fails.
        Assert.Equal(SoundLibrary.Names.Order(StringComparer.Ordinal), Constants.Values.Order(StringComparer.Ordinal));
        Assert.Contains(Define.SE_BUTTON, Constants.Values);
        Assert.Contains(Define.SE_POPUP, Constants.Values);
    }
}
