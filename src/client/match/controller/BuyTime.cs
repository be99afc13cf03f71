using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>Offers the buy menu, with its countdown, for as long as the mode lets the local player buy.</summary>
public sealed class BuyTime(GameController controller)
{
    const float CheckInterval = 0.1f;

    static readonly Log Log = Log.Create(nameof(GameController));

    Routine? _weaponBuyFrameRoutine;

    MatchScreen Screen => controller.Screen;

    /// <param name="timeLeft">Seconds, on whichever clock the mode counts them.</param>
    public void Start(Func<double> timeLeft)
    {
        _weaponBuyFrameRoutine?.Stop();
        _weaponBuyFrameRoutine = controller.StartRoutine(Offer(timeLeft));
    }

    public void Stop()
    {
        _weaponBuyFrameRoutine?.Stop();
        Withdraw();
    }

    IEnumerator Offer(Func<double> timeLeft)
    {
        Log.Debug("WeaponBuyFrameRoutine");
        while (timeLeft() >= 0)
        {
            if (controller.CanBuyWeapons())
            {
                Screen.WeaponBuyButton.Show();
                Screen.WeaponBuyButton.TimeLeft = Screen.WeaponBuyView.TimeLeft = (float)timeLeft();
            }
            else
            {
                Withdraw();
            }

            yield return Wait.Seconds(CheckInterval);
        }

        Withdraw();
    }

    void Withdraw()
    {
        Screen.WeaponBuyButton.Hide();
        Screen.CloseByItself(Screen.WeaponBuyView);
    }
}
