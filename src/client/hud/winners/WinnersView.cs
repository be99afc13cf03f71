namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Ends a round or a match with a podium, or with the winning team and its best player.</summary>
public sealed class WinnersView : View
{
    [Authored] internal Image _backgroundImage1 = null!;
    [Authored] internal Image _backgroundImage2 = null!;
    [Authored] internal Text _titleText = null!;
    [Authored] internal Color _ctBackground1Color;
    [Authored] internal Color _ctBackground2Color;
    [Authored] internal Color _trBackground1Color;
    [Authored] internal Color _trBackground2Color;
    [Authored] internal Color _ctTitleColor;
    [Authored] internal Color _trTitleColor;
    [Authored] internal WinPlayersView _winPlayers = null!;
    [Authored] internal WinTeamView _winTeamView = null!;

    public void Show(RoomPlayer firstPlace, RoomPlayer? secondPlace, RoomPlayer? thirdPlace)
    {
        _winTeamView.Hide();
        _winPlayers.Show(firstPlace, secondPlace, thirdPlace);
        ShowInColorsOf(firstPlace.GetTeam());
    }

    public void Show(Team winTeam, RoomPlayer? mvpPlayer, string mvpMessage)
    {
        _winPlayers.Hide();
        _winTeamView.Show(winTeam, mvpPlayer, mvpMessage);
        ShowInColorsOf(winTeam);
    }

    /// <summary>Announces a surrender.</summary>
    public void Show(Team loseTeam)
    {
        _winPlayers.Hide();
        _winTeamView.Show(loseTeam);
        ShowInColorsOf(loseTeam);
    }

    public override void Hide()
    {
        _winPlayers.Hide();
        base.Hide();
    }

    void ShowInColorsOf(Team team)
    {
        (_backgroundImage1.Color, _backgroundImage2.Color, _titleText.Color) = team == Team.Ct
            ? (_ctBackground1Color, _ctBackground2Color, _ctTitleColor)
            : (_trBackground1Color, _trBackground2Color, _trTitleColor);
        Show();
    }
}
