/*
 * Builds a menu scene around a MatchmakingHelper and drives its region dialog and search view by
 * stepping frames. The helper runs the dialog's routine, so clicks and closes take effect only as
 * frames pass.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class MatchmakingDialogTests : EngineTest
{
    MatchmakingHelper _helper = null!;

    public MatchmakingDialogTests()
    {
        GameContent.Register();
        Regions.Init();
        Stage.Define("Menu", () => Kit.Canvas("Canvas", 0, MatchmakingDialogs.Helper(out _helper)));
        Stage.Load("Menu");
        Step();
    }

    [Theory]
    [InlineData(true, "auto")]
    [InlineData(false, null)]
    public void The_region_dialog_waits_for_a_choice_or_a_close(bool choose, string? location)
    {
        // With SaveSelection off, the choice made here isn't kept as the player's setting.
        var dialog = _helper._regionSelectDialog;
        dialog.SaveSelection = false;
        _helper.StartRoutine(dialog.ShowAndWait());
        Step(3);
        Assert.True(dialog.IsVisible);

        if (choose) Assert.Single(dialog.GetComponentsInChildren<RegionSelectRow>()).GetComponent<Button>()!.Click();
        else dialog._closeButton.CloseHandler!();
        Step(3);

        Assert.Equal((false, location), (dialog.IsVisible, dialog.Server?.Location));
    }

    [Fact]
    public void A_search_counts_its_time_and_a_failed_one_is_taken_down()
    {
        var view = _helper.SearchGameView;
        view.Show();
        // 75.5 seconds show as "01:15": the fraction is cut off, not rounded up.
        StepFor(75.5f, frameTime: 0.1f);
        Assert.Equal("01:15", view._timeText.Value);

        // The view is still up from before, so the failing join itself has to hide it and empty
        // its time.
        var joining = _helper.Join(new MatchmakingJoinOptions("room"), Regions.GetRegion("auto"));
        StepUntil(() => joining.IsCompleted);

        Assert.IsType<InvalidOperationException>(joining.Exception?.InnerException);
        Assert.Equal((false, ""), (view.IsVisible, view._timeText.Value));
    }
}
