/*
 * Runs the weapon menu against a shop that the test class plays itself. The menu asks it for
 * prices, money and held guns, and a purchase changes the two fields, which the tests then read or
 * set. Open must come before Click, because the menu needs its shop and its tiles on the screen.
 * Clicks go through the pointer and mouse button instead of calling the menu directly.
 */
namespace Korvena.Tests;

public sealed class BuyMenuTests : MatchViewTest, IWeaponShop
{
    readonly List<WeaponParameters> _held = [];
    int _money = 10_000;

    RoomPlayer IWeaponShop.Player => Me;

    WeaponBuyView Menu => Views.GetView<WeaponBuyView>();

    WeaponParameters[] IWeaponShop.GetSalableWeapons() => WeaponUtility.LoadWeapons();

    WeaponParameters[] IWeaponShop.GetPlayerWeapons() => [.. _held];

    bool IWeaponShop.CanBuyWeapon(WeaponParameters weapon) => weapon.Cost <= _money;

    void IWeaponShop.BuyWeapon(WeaponParameters weapon)
    {
        _money -= weapon.Cost;
        _held.Add(weapon);
    }

    [Fact]
    public void A_click_buys_a_gun_once_and_shows_its_figures()
    {
        Open();
        Click(WeaponId.Deagle);
        // The second click finds the gun already held and must not buy another.
        Click(WeaponId.Deagle);

        Assert.Equal(WeaponId.Deagle, Assert.Single(_held).Id);
        Assert.Contains(LocalizedTerms.Gun.Damage, ShownTexts(Menu._detailsView));
    }

    [Fact]
    public void A_held_gun_is_marked_even_on_a_tile_that_was_too_dear_before()
    {
        // With no money the tile is first shown as too dear. After Refresh the same tile must drop
        // that state, and as the gun is now held, the click must leave the money alone.
        _money = 0;
        Open();
        Click(WeaponId.Deagle);
        Assert.Empty(_held);

        _held.Add(WeaponUtility.LoadWeapon(WeaponId.Deagle));
        _money = 10_000;
        Menu.Refresh();
        Click(WeaponId.Deagle);

        Assert.True(Tile(WeaponId.Deagle).IsSelected);
        Assert.Equal(10_000, _money);
    }

    [Theory]
    [InlineData(75f, "01:15", false)]
    [InlineData(10f, "00:10", false)]
    [InlineData(9.99f, "00:09", true)]
    public void The_buy_button_shows_the_time_left_to_buy_and_reddens_for_the_last_ten_seconds(float seconds, string shown, bool hurried)
    {
        var button = Stage.BuildTemplate(Content.MatchPieces.Buttons).SceneObject.Clone(Views.Transform.Parent)
            .GetComponentInChildren<WeaponBuyButton>(includeInactive: true)!;
        button.Show();
        button.TimeLeft = seconds;

        // Seconds are cut, not rounded: 9.99 reads 00:09. The red begins below ten, so exactly 10
        // keeps the normal colour.
        Assert.Equal(shown, button._timeLeftText.Value);
        Assert.Equal(hurried ? button._timeLeftRedColor : button._timeLeftColor, button._timeLeftText.Color);
        Assert.True(button._timeLeftText.IsActiveAndEnabled);
    }

    void Open()
    {
        Menu.Init(this);
        Menu.Show();
        StepFor(0.5f);
    }

    /// <summary>
    /// Tiles carry the weapon id's text as their name. Single fails if a weapon has no tile or more
    /// than one.
    /// </summary>
    WeaponItemView Tile(WeaponId weapon) =>
        Menu.GetComponentsInChildren<WeaponItemView>().Single(tile => tile.Name == weapon.ToString());

    void Click(WeaponId weapon)
    {
        Input.Feed.PointAt(((RectTransform)Tile(weapon).Transform).ScreenRect.Center);
        Input.Feed.Tap(Key.MouseLeft);
        Step(3);
    }
}
