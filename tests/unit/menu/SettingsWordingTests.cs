/*
 * Opens the settings scene and clicks through the tab bar's buttons, stepping frames after each
 * click so that the tab's content can appear. It then reads the value of each Text component
 * found, inactive ones included, and fails if Latin words remain.
 */
using System.Text.RegularExpressions;
using Korvena.Content;

namespace Korvena.Tests;

public sealed partial class SettingsWordingTests : ScreenTest
{
    [Fact]
    public void Every_choice_in_the_settings_reads_in_russian()
    {
        GameContent.Register();
        SettingsManager.Init();
        Stage.LoadNow(Constants.SettingsScene);
        new SceneObject("Canvas", new RectTransform(), null).AddComponent<Canvas>();
        var window = SceneObject.FindComponent<SettingsController>(includeInactive: true)!;
        window.Init();
        window.OpenSubTab();
        Step(3);
        foreach (var tab in SceneObject.FindComponent<SettingsTabBar>()!.GetComponentsInChildren<Button>())
        {
            tab.Click();
            Step(2);
        }

        // A colour is typed as its hexadecimal code, whose digits are letters too.
        string[] colourCode = ["HEX-код", "RRGGBBAA"];
        var english = SceneObject.FindComponents<Text>(includeInactive: true).Select(text => text.Value)
            .Where(value => LatinWord().IsMatch(value)).Except(colourCode);
        Assert.Empty(english);
    }

    /// <summary>
    /// The match may sit anywhere in a text, so "HEX-код" counts because of "HEX" and has to be
    /// excepted, while a two-letter unit such as "ms" passes.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{3,}")]
    private static partial Regex LatinWord();
}
