/*
 * Fills a player's marker from its trigger on each call. Present works out whether the player is
 * on the viewer's team, introduces the view again if its player or the viewer's team has changed,
 * places it, and then follows the teammate's or the enemy's rules for what shows.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A teammate always has a mark, and a name when aimed at. An enemy has neither until aimed at.</summary>
public sealed class PlayerMarkerPresenter : MarkerPresenter<PlayerMarkerView, PlayerMarkerTrigger>
{
    const float SeenAlpha = 0.84f, HiddenAlpha = 0.4f;
    const float TeammateLinger = 0.5f, EnemyDelay = 0.07f, EnemyLinger = 0.3f;

    protected override void Present(PlayerMarkerView view, PlayerMarkerTrigger trigger, Vector3 screenPosition)
    {
        // A dead player drives no body but still has teammates.
        var viewerTeam = PlayerControls.Instance?.PlayerController?.GetTeam() ?? Realtime.LocalPlayer.GetTeam();
        var isTeammate = trigger.Body.Team == viewerTeam;
        // A view from the pool has no Body, so it is always introduced before its first use.
        if (view.Body != trigger.Body || view.CurrentTeam != viewerTeam) Introduce(view, trigger.Body, viewerTeam, isTeammate);

        // The distance goes first, because SetScreenPosition scales the label by the CurrentSize
        // that this call computes.
        view.SetObjectDistance(trigger.DistanceToCamera);
        view.SetScreenPosition(screenPosition);
        if (isTeammate) ShowTeammate(view, trigger);
        else ShowEnemy(view, trigger);
    }

    static void Introduce(PlayerMarkerView view, IPlayerBody body, Team viewerTeam, bool isTeammate)
    {
        view.Body = body;
        // The team must be set before the colour, which is picked from CurrentTeam.
        view.SetTeam(viewerTeam);
        view.SetName(body.Player?.NickName ?? "");
        view.SetPlayerSideColor(isTeammate ? PlayerMarkerView.PlayerSide.Teammate : PlayerMarkerView.PlayerSide.Enemy);
        view.SetHpBarActive(isTeammate);
    }

    static void ShowTeammate(PlayerMarkerView view, PlayerMarkerTrigger trigger)
    {
        view.SetLabelVisible(true);
        view.SetLabelAlpha(trigger.Visibility == MarkerTrigger.VisibilityState.Visible ? SeenAlpha : HiddenAlpha);
        if (trigger.IsAimedAt)
        {
            view.SetInfoVisivle(true);
            // Health is refreshed only under aim; while the panel lingers for half a second it
            // keeps the last number.
            view.SetHp(trigger.Body.Player?.GetHealth() ?? 0);
        }
        else if (trigger.CastHitEndPastTime > TeammateLinger) view.SetInfoVisivle(false);
    }

    static void ShowEnemy(PlayerMarkerView view, PlayerMarkerTrigger trigger)
    {
        // Until the delay has passed the view keeps what it shows. A sweep of 0.05 seconds across
        // an enemy is under 0.07 and reveals nothing, and a slip of 0.2 seconds off a revealed one
        // is under 0.3 and hides nothing.
        var isSettled = trigger.IsAimedAt ? trigger.CastHitStartPastTime > EnemyDelay : trigger.CastHitEndPastTime > EnemyLinger;
        if (!isSettled) return;
        view.SetLabelVisible(trigger.IsAimedAt);
        view.SetInfoVisivle(trigger.IsAimedAt);
    }
}
