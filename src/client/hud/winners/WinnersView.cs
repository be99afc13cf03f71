/*
 * Picks one of three result views for the end of play and frames it in matching colours. Each
 * entry point works in the same order: ShowOnly hides the two views that are not wanted, the
 * chosen one is filled and shown, and ShowInColors paints the shared backgrounds and title before
 * showing this view itself. The podium takes the colours of the first player's team, and a draw
 * has a set of its own.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Ends a round or a match with a podium, or with the winning team and its best player.</summary>
public sealed class WinnersView : View
{
    [Authored] internal Image _backgroundImage1 = null!;
    [Authored] internal Image _backgroundImage2 = null!;
    /// <summary>
    /// Only the colour is set here; the title's wording belongs to the result views.
    /// </summary>
    [Authored] internal Text _titleText = null!;
    [Authored] internal Color _ctBackground1Color;
    [Authored] internal Color _ctBackground2Color;
    [Authored] internal Color _trBackground1Color;
    [Authored] internal Color _trBackground2Color;
    [Authored] internal Color _ctTitleColor;
    [Authored] internal Color _trTitleColor;
    [Authored] internal Color _drawBackground1Color;
    [Authored] internal Color _drawBackground2Color;
    [Authored] internal Color _drawTitleColor;
    [Authored] internal WinPlayersView _winPlayers = null!;
    [Authored] internal WinTeamView _winTeamView = null!;
    [Authored] internal WinDrawView _winDraw = null!;

    public void Show(RoomPlayer firstPlace, RoomPlayer? secondPlace, RoomPlayer? thirdPlace)
    {
        ShowOnly(_winPlayers);
        _winPlayers.Show(firstPlace, secondPlace, thirdPlace);
        ShowInColorsOf(firstPlace.GetTeam());
    }

    public void Show(Team winTeam, RoomPlayer? mvpPlayer, string mvpMessage)
    {
        ShowOnly(_winTeamView);
        _winTeamView.Show(winTeam, mvpPlayer, mvpMessage);
        ShowInColorsOf(winTeam);
    }

    /// <summary>Announces a surrender.</summary>
    public void Show(Team loseTeam)
    {
        ShowOnly(_winTeamView);
        _winTeamView.Show(loseTeam);
        // A surrender is painted in the colours of the team that gave up, not of the team that won
        // by it.
        ShowInColorsOf(loseTeam);
    }

    /// <summary>Announces a draw between the players who share the first place, in no team's colours.</summary>
    public void ShowDraw(IReadOnlyCollection<RoomPlayer> leaders)
    {
        ShowOnly(_winDraw);
        _winDraw.Show(leaders);
        ShowInColors(_drawBackground1Color, _drawBackground2Color, _drawTitleColor);
    }

    public override void Hide()
    {
        _winPlayers.Hide();
        _winDraw.Hide();
        base.Hide();
    }

    /// <summary>
    /// Hides the other result views without showing the given one, which its own Show does next.
    /// </summary>
    void ShowOnly(View result)
    {
        foreach (var other in (View[])[_winPlayers, _winTeamView, _winDraw])
            if (other != result) other.Hide();
    }

    void ShowInColorsOf(Team team)
    {
        // A team other than Ct falls to the second set of colours.
        if (team == Team.Ct) ShowInColors(_ctBackground1Color, _ctBackground2Color, _ctTitleColor);
        else ShowInColors(_trBackground1Color, _trBackground2Color, _trTitleColor);
    }

    void ShowInColors(Color background1, Color background2, Color title)
    {
        (_backgroundImage1.Color, _backgroundImage2.Color, _titleText.Color) = (background1, background2, title);
        Show();
    }
}
