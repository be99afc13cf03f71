/*
 * Reads and changes one account's gold and items through SQL on the connection it is given. It
 * keeps no state beyond that connection and the account id, and opens no transaction: methods that
 * run several statements rely on the caller's to make them one step. A change that cannot be made
 * throws a Refusal. Each copy of an item is a row of its own.
 */
using System.Data;
using System.Globalization;
using Dapper;

namespace Korvena.Server;

/// <summary>One account's gold and items, for use inside a transaction.</summary>
readonly struct Holdings(IDbConnection store, string account)
{
    public ApiProfile Profile()
    {
        var key = new { account };
        var profile = store.QuerySingle<ApiProfile>(
            "SELECT id, userName, currency, createdAt, legacyInventoryImported, 1 AS level FROM accounts WHERE id = @account", key);
        profile.skins = [.. store.Query<string>("SELECT skinId FROM items WHERE account = @account ORDER BY rowid", key)];
        profile.equippedSkins =
            [.. store.Query<ApiEquippedSkin>("SELECT weaponId, skinId FROM equipped WHERE account = @account", key)];
        return profile;
    }

    /// <summary>
    /// The sum stops at int.MaxValue: 2147483600 plus 100 gold is kept as 2147483647.
    /// </summary>
    public void Earn(int gold) =>
        store.Execute("UPDATE accounts SET currency = min(currency + @gold, @cap) WHERE id = @account",
            new { gold, account, cap = int.MaxValue });

    public void Pay(long gold)
    {
        // Check and subtraction are one statement, so the balance cannot go below zero: paying 80
        // from 50 matches no row and is refused.
        if (store.Execute("UPDATE accounts SET currency = currency - @gold WHERE id = @account AND currency >= @gold",
                new { gold, account }) == 0)
            throw Refusal.Conflict("Не хватает золота.");
    }

    /// <summary>
    /// Dapper runs the insert once per element, so zero copies add nothing.
    /// </summary>
    public void Add(string item, int copies = 1) =>
        store.Execute("INSERT INTO items (account, skinId) VALUES (@account, @item)", Enumerable.Repeat(new { account, item }, copies));

    public void Remove(ItemRow item)
    {
        Require(item);
        var key = new { account, item.Name };
        // Only the copy with the highest rowid goes; the item stays equipped while another copy is
        // left.
        store.Execute("DELETE FROM items WHERE rowid = (SELECT max(rowid) FROM items WHERE account = @account AND skinId = @Name)",
            key);
        if (!Owns(item)) store.Execute("DELETE FROM equipped WHERE account = @account AND skinId = @Name", key);
    }

    public void Equip(ItemRow item)
    {
        Require(item);
        var weaponId = ((int)(item.Weapon ?? 0)).ToString(CultureInfo.InvariantCulture);
        // Knives share one slot and gloves another, whatever their weaponId.
        var slot = item.Kind switch
        {
            ItemKind.Default => weaponId,
            ItemKind.Knife => "knife",
            ItemKind.Gloves => "gloves",
            _ => throw Refusal.Invalid("Этот предмет нельзя надеть."),
        };
        store.Execute("INSERT OR REPLACE INTO equipped (account, slot, weaponId, skinId) VALUES (@account, @slot, @weaponId, @Name)",
            new { account, slot, weaponId, item.Name });
    }

    void Require(ItemRow item)
    {
        if (!Owns(item)) throw Refusal.Conflict("У вас нет этого предмета.");
    }

    bool Owns(ItemRow item) =>
        store.ExecuteScalar<bool>("SELECT 1 FROM items WHERE account = @account AND skinId = @Name", new { account, item.Name });
}
