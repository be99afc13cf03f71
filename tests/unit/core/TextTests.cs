/*
 * Checks text clean-up, time formats, byte storage and localised terms by comparing exact results.
 * The constructor registers the toolkit content before each test, and the terms test swaps the
 * shared Localization.Language and puts it back.
 */
using System.Reflection;
using Korvena.Content;

namespace Korvena.Tests;

public sealed class TextTests : EngineTest
{
    public TextTests() => ToolkitContent.Register();

    /// <summary>
    /// A lone "&gt;" is dropped by itself, leaving two spaces, while an unclosed "&lt;" takes the
    /// rest of the text with it.
    /// </summary>
    [Theory]
    [InlineData("<color=red>Wolf</color>", "Wolf")]
    [InlineData("a > b", "a  b")]
    [InlineData("a<<b>c<size=99", "ac")]
    public void Markup_is_taken_out_of_names(string name, string clean) => Assert.Equal(clean, TextUtility.CleanText(name));

    [Fact]
    public void Timers_drop_whole_hours()
    {
        // 3725.9 seconds are 1 h 2 min 5.9 s: the hour and the fraction are dropped.
        Assert.Equal("02:05", StringUtils.FormatTwoDigit(3725.9));
        Assert.Equal("4...", StringUtils.FormatWithDots(64.7));
    }

    [Fact]
    public void Chat_times_grow_coarser_with_age()
    {
        // 545 minutes after midnight is 9:05, and one minute before midnight already counts as
        // yesterday.
        Assert.Equal("9:05", Stamp(DateTime.Today.AddMinutes(545)));
        Assert.Equal("Вчера", Stamp(DateTime.Today.AddMinutes(-1)));
        Assert.Equal("3 мар 2020", Stamp(new DateTime(2020, 3, 3, 12, 0, 0)));

        static string Stamp(DateTime time) => TimeUtility.LocalizeChatTimestamp(new DateTimeOffset(time).ToUnixTimeMilliseconds());
    }

    [Fact]
    public void Stored_bytes_are_numbered_from_one()
    {
        DeviceStoreUtils.SetByteArray("K", [7, 0, 255]);

        Assert.Equal((7, 3), (SettingsStore.GetInt("K_1"), SettingsStore.GetInt("K_count")));
        Assert.Equal([7, 0, 255], DeviceStoreUtils.GetByteArray("K"));
    }

    [Fact]
    public void Every_accessor_reads_its_own_key_in_the_current_language()
    {
        var terms = typeof(LocalizedTerms).GetNestedTypes().SelectMany(category => category.GetProperties()).ToArray();
        Assert.All(terms, term => Assert.NotEqual("", term.GetValue(null)));

        // Each key is its own translation here, so an accessor returns the key it looked up.
        Assets.Add(Localization.TablePath("keys"), () => new TermTable(terms.ToDictionary(KeyOf, KeyOf)));
        Localization.Language = "keys";
        var read = terms.Select(term => term.GetValue(null)).ToArray();
        Localization.Language = Localization.DefaultLanguage;

        Assert.Equal(terms.Select(KeyOf), read);

        static string KeyOf(PropertyInfo term) => $"{term.DeclaringType!.Name}/{term.Name}";
    }
}
