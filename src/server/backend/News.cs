/*
 * Stores a first news item and reads the table back, newest first.
 */
using System.Data;
using Dapper;

namespace Korvena.Server;

/// <summary>The news on the play tab.</summary>
static class News
{
    /// <summary>
    /// Takes a fresh id on every call, so running it twice leaves two copies of the item.
    /// </summary>
    public static void Seed(IDbConnection store, TimeProvider clock) =>
        store.Execute("INSERT INTO news (id, title, body, publishedAt) VALUES (@id, @title, @body, @publishedAt)", new
        {
            id = Wire.NewId(),
            title = "Сезон «Осенний рубеж» открыт",
            body = "Три карты и четыре режима уже ждут. В инвентаре лежит ваш первый кейс, а каждое убийство приносит 100 золота.",
            publishedAt = clock.Timestamp(),
        });

    /// <summary>
    /// No limit is set, so the whole table is returned.
    /// </summary>
    public static ApiNewsItem[] Latest(IDbConnection store) =>
        [.. store.Query<ApiNewsItem>("SELECT id, title, body, publishedAt FROM news ORDER BY publishedAt DESC")];
}
