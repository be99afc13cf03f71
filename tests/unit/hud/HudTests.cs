/*
 * Checks single HUD widgets without a match around them. The constructor registers the content and
 * loads a stage that holds only the HUD, and each test feeds one widget by hand. Time moves only
 * where a test advances the clock, so fill amounts can be worked out exactly.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class HudTests : EngineTest
{
    HUDView _hud = null!;

    public HudTests()
    {
        GameContent.Register();
        Stage.Define("Hud", () =>
        {
            // The field is set when LoadNow runs this builder, not when the stage is defined.
            _hud = HudWidgets.AddTo(Kit.Canvas("Canvas"));
            _hud.WeaponInfoView.SceneObject.AddComponent<ItemSelectArea>().interactiveZone =
                (RectTransform)_hud.WeaponInfoView.Transform;
        });
        Stage.LoadNow("Hud");
    }

    [Theory]
    [InlineData(0, 1, 0, 0, 1)]
    [InlineData(1, 0, 0, 1, 0)]
    [InlineData(0, -1, 0, 0, -1)]
    [InlineData(0, 1, 90, -1, 0)]
    public void A_damage_arrow_points_at_the_shooter(float shooterX, float shooterZ, float yaw, float screenX, float screenY)
    {
        var arrows = _hud.HitIndicatorView;
        // The hit travels from the shooter to the player, hence the negated position, and its drop
        // of 0.3 must not tilt the arrow. In the last case the shooter is at +Z while the player
        // looks along +X, so the arrow points left.
        arrows.Point(shooterId: 2, hitDirection: new(-shooterX, -0.3f, -shooterZ));
        arrows.Evaluate(Quaternion.Euler(0, yaw, 0) * Vector3.Forward);

        var arrow = Assert.Single(arrows.ImageList, image => image.Enabled);
        Assert.True(Vector3.Distance(new(screenX, screenY, 0), arrow.Transform.Up) < 0.01f, $"It points along {arrow.Transform.Up}");
    }

    [Fact]
    public void A_weapon_that_is_not_in_hand_is_dimmed_and_an_unknown_skin_leaves_it_white()
    {
        // A stored item with nothing filled in stands for a skin that cannot be found. The image
        // then keeps plain white and only the alpha tells the two states apart.
        SettingsStore.SetString(nameof(WeaponId.Knife), Json.Write(new Item()));
        var knife = new SceneObject("Knife").AddComponent<KnifeController>();
        typeof(WeaponController).GetProperty(nameof(knife.WeaponParameters))!.SetValue(knife, WeaponUtility.LoadWeapon(WeaponId.Knife));

        _hud.WeaponInfoView.SetWeapon(knife, isCurrentWeapon: false);
        Assert.Equal(Color.White.WithAlpha(0.6f), _hud.WeaponInfoView.WeaponImage.Color);
        _hud.WeaponInfoView.SetWeapon(knife, isCurrentWeapon: true);
        Assert.Equal(Color.White, _hud.WeaponInfoView.WeaponImage.Color);
    }

    [Fact]
    public void The_spawn_protection_bar_runs_empty_on_the_update_that_ends_it()
    {
        var (bar, player) = (_hud.UntouchableView, new RoomPlayer(1, "Me"));
        player.SetUntouchable(true);
        player.SetUntouchableDuration(2);
        player.SetSpawnTime(VeldrixMatchClock.GameTime);
        bar.Show();

        // After 1.5 of 2 seconds a quarter is left. At 2.1 the time is over, and the same call
        // must both hide the bar and empty it.
        Clock.Seconds += 1.5;
        bar.Follow(player);
        Assert.True(bar.IsVisible);
        Assert.Equal(0.25f, bar._progressImage.FillAmount, 0.001f);

        Clock.Seconds += 0.6;
        bar.Follow(player);
        Assert.Equal((false, 0f), (bar.IsVisible, bar._progressImage.FillAmount));
    }

    [Fact]
    public void The_readouts_allocate_nothing_once_their_figures_have_been_shown()
    {
        Write();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The same figures are written again, so texts made by the first pass can be reused.
        Write();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Write()
        {
            _hud.PlayerStatsView.Set(health: 750, armor: 64);
            _hud.WeaponInfoView.AmmoView.SetRestAmmoAmount(360);
            HudText.Clock(95.5);
        }
    }
}
