/*
 * Shares a fixed set of arrows, one for each authored image, among the attackers of the viewed
 * player. SetPlayerController moves the hit subscription to the new player and clears the arrows.
 * Each hit goes to Point, which picks an arrow and stores the shooter, the time and the world
 * direction. Evaluate then turns the active arrows relative to the player's current forward and
 * releases the expired ones.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>One arrow for each recent attacker, which keeps pointing at where the damage came from.</summary>
public sealed class HitIndicatorView : HudComponentView
{
    public const string PlayTrigger = "Play";

    const int Nobody = -1;

    sealed class HitIndictorBehaviour(Image image)
    {
        public float StartTime { get; set; }
        public Vector3 DirectionWorld { get; set; }
        public int LastShooterId { get; set; } = Nobody;
        public Image IndicatorImg => image;
        public Animator IndicarorAnimator { get; } = image.GetRequireComponent<Animator>();

        /// <summary>
        /// The image's own enabled state is the flag, so an arrow in use and an arrow on screen are
        /// the same thing.
        /// </summary>
        public bool IsActive
        {
            get => image.Enabled;
            set => image.Enabled = value;
        }

        public void Release() => (IsActive, LastShooterId) = (false, Nobody);
    }

    [Authored] internal float _animationDuration;
    [Authored] internal Image[] ImageList = [];

    PlayerController? _playerController;

    HitIndictorBehaviour[] Indicators => field ??= [.. ImageList.Select(image => new HitIndictorBehaviour(image))];

    public override void SetPlayerController(PlayerController? playerController)
    {
        // Removed before the field changes, or hits on the previous player would go on showing
        // here.
        _playerController?.HitController.OnHit -= OnHit;
        _playerController = playerController;
        _playerController?.HitController.OnHit += OnHit;
        foreach (var indicator in Indicators) indicator.Release();
    }

    public override void UpdateView(PlayerController playerController) => Evaluate(playerController.Transform.Forward);

    internal void Point(int shooterId, Vector3 hitDirection)
    {
        // An attacker who already has an arrow keeps it, a new one takes a free arrow, and when
        // none is free the one with the oldest start is taken over. With two arrows started at 5.0
        // and 6.0, a third attacker gets the one from 5.0. At least one image is required.
        var indicator = Array.Find(Indicators, each => each.IsActive && each.LastShooterId == shooterId)
            ?? Array.Find(Indicators, each => !each.IsActive)
            ?? Indicators.MinBy(each => each.StartTime)!;
        (indicator.IsActive, indicator.LastShooterId, indicator.StartTime, indicator.DirectionWorld) =
            (true, shooterId, Time.Now, hitDirection);
        indicator.IndicarorAnimator.SetTrigger(PlayTrigger);
    }

    internal void Evaluate(Vector3 forward)
    {
        foreach (var indicator in Indicators)
        {
            if (!indicator.IsActive) continue;

            // The hit direction leads away from the attacker, so it is reversed to point back.
            // Dropping Y leaves only the horizontal angle, whatever the difference in height.
            var angle = VectorAngle.AngleDirected(-indicator.DirectionWorld with { Y = 0 }, forward with { Y = 0 }, Vector3.Up);
            indicator.IndicatorImg.Transform.LocalEulerAngles = new(0, 0, -angle);
            // Another hit by the same attacker renews the start time, and so keeps the arrow on
            // screen longer.
            if (Time.Now - indicator.StartTime > _animationDuration) indicator.Release();
        }
    }

    void OnHit(HitData hit)
    {
        if (_playerController is not { } player) return;

        // Hits without a known shooter all carry -1 and therefore share one arrow.
        Point(player.HitController.LastShooter?.ActorId ?? Nobody, hit.Direction);
        // Turns the arrow at once, so that it does not appear at the angle of its previous use.
        UpdateView(player);
    }
}
