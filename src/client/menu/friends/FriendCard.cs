/*
 * Builds a fixed-size panel beside a friend's row, kept inside its parent, with the friend's name
 * and id, a status line and buttons. The constructor does all the building and placing; afterwards
 * the owner writes to Status and calls Remove. Inviting and closing are left to the callbacks.
 */
using static Quorlane.Brackmoor.Menu.MenuUi;
using static Quorlane.Brackmoor.Menu.Placement;

namespace Quorlane.Brackmoor.Menu;

/// <summary>The small card that opens beside a friend's row, and from which they are invited to a match.</summary>
public sealed class FriendCard
{
    const float Width = 340, Height = 260, Margin = 8;

    readonly RectTransform friendCard;
    readonly Text friendCardStatus;

    public FriendCard(Transform tab, ApiFriendPlayer friend, Transform row, Action invite, Action close)
    {
        // The canvas is preferred, so the card is fitted to the whole screen area and not just to
        // the tab.
        var parent = (RectTransform)(tab.GetCanvas()?.Transform ?? tab);
        friendCard = CreatePanel("FriendProfileCard", parent, Pin((0, 1), 0, 0, Width, Height), Palette.Surface);
        friendCard.GetRequireComponent<Image>().BorderColor = Palette.Accent;
        // From here AnchoredPosition means the card's top left corner, which is what CornerBeside
        // returns.
        friendCard.Pivot = new Vector2(0, 1);
        var rowCentre = parent.ScreenToLocal(((RectTransform)row).ScreenRect.Center) - parent.Rect.Center;
        // In a 1920 by 1080 parent, a row centre at (-300, 200) gives (830, -365), as y runs down
        // from the top. A centre at x 900 would give 2030 and is held at 1572, which leaves the
        // margin of 8 on the right.
        friendCard.AnchoredPosition = CornerBeside(rowCentre, parent.Size);

        CreateText(friendCard, "ПРОФИЛЬ ИГРОКА", 14, Span(0.15f, 0.82f, 0.85f, 0.96f), Palette.Muted, weight: FontWeight.Medium);
        CreateText(friendCard, friend.userName, 26, Span(0.06f, 0.64f, 0.94f, 0.8f), weight: FontWeight.Bold);
        CreateText(friendCard, $"ID {friend.id}", 15, Span(0.06f, 0.54f, 0.94f, 0.64f), Palette.Accent);
        friendCardStatus = CreateText(friendCard, "Действие выберите ниже", 14, Span(0.05f, 0.25f, 0.95f, 0.52f), Palette.Muted);
        CreateButton("Action", friendCard, "ПРИГЛАСИТЬ", Span(0.05f, 0.065f, 0.545f, 0.22f), invite, highlighted: true);
        // Opens no other page; it only writes the name and id into the status line.
        CreateButton("Action", friendCard, "ПРОФИЛЬ", Span(0.57f, 0.065f, 0.95f, 0.22f),
            () => Status = $"Игрок {friend.userName} · ID {friend.id}");
        CreateCloseButton("Action", friendCard, Pin((1, 1), -28, -28, 32, 32), close);
    }

    public string Status { set => friendCardStatus.Value = value; }

    public void Remove() => MenuUi.Remove(friendCard);

    /// <summary>The card's top left corner, counted from the parent's, for a point counted from the parent's centre.</summary>
    static Vector2 CornerBeside(Vector2 point, Vector2 parentSize) => new(
        Maths.Clamp(point.X + parentSize.X / 2 + Width / 2, Margin, parentSize.X - Width - Margin),
        Maths.Clamp(point.Y - parentSize.Y / 2 - 25, Height - parentSize.Y + Margin, -Margin));
}
