/*
 * Builds an overlay over the whole canvas with a clan's tag, name and summary, one button to ask
 * to join and one to close. Build returns the overlay's root and keeps nothing, so the caller must
 * hold it and remove it in both actions; Escape runs the same action as the close button.
 */
using System.Globalization;
using static Quorlane.Brackmoor.Menu.MenuUi;
using static Quorlane.Brackmoor.Menu.Placement;

namespace Quorlane.Brackmoor.Menu;

/// <summary>What a player sees of a clan before joining it.</summary>
public static class ClanCard
{
    public const int MaxMembers = 20;

    public static Transform Build(Transform canvas, ApiClan clan, Action close, Action join)
    {
        var overlay = CreateBox("ClanProfileOverlay", canvas, Whole, Palette.Veil, radius: 0).Transform;
        var panel = CreatePanel("ProfilePanel", overlay, Pin((0.5f, 0.5f), 0, 0, 560, 320), Palette.Surface);
        CreateText(panel, $"КЛАН  [{clan.tag}]", 20, Span(0.07f, 0.8f, 0.93f, 0.93f), Palette.Accent, weight: FontWeight.Medium);
        CreateText(panel, clan.name, 32, Span(0.07f, 0.63f, 0.93f, 0.8f), weight: FontWeight.Bold);
        CreateText(panel, Summary(clan), 16, Span(0.07f, 0.24f, 0.93f, 0.62f), Palette.Muted).LineSpacing = 1.25f;
        CreateButton("Action", panel, "ОТПРАВИТЬ ЗАЯВКУ", Span(0.045f, 0.075f, 0.63f, 0.2f), join, highlighted: true);
        var closeButton = CreateButton("Action", panel, "ЗАКРЫТЬ", Span(0.645f, 0.075f, 0.955f, 0.2f), close);
        Input.ListenForEscape(closeButton, close);
        return overlay;
    }

    /// <summary>
    /// Seven members and a type of byRequest give "7/20 УЧАСТНИКОВ  ·  ВСТУПЛЕНИЕ ПО ЗАЯВКЕ". Other
    /// types read as open, and a blank description adds no second line.
    /// </summary>
    static string Summary(ApiClan clan) =>
        clan.membersCount.ToString(CultureInfo.InvariantCulture) + "/20 УЧАСТНИКОВ  ·  "
        + (ClanCreateForm.IsByRequest(clan.type) ? "ВСТУПЛЕНИЕ ПО ЗАЯВКЕ" : "ОТКРЫТЫЙ КЛАН")
        + (string.IsNullOrWhiteSpace(clan.description) ? "" : $"\n{clan.description}");
}
