/*
 * Numbers the currencies that an item definition can name.
 */
namespace Quorlane.Brackmoor.Inventory;

public enum CurrencyId
{
    None = 0,
    Coins = 101,
    Gold = 102,
}
