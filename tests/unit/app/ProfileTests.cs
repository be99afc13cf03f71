/*
 * Shows the profile screen alone, without a server, and works its name and picture dialogs by
 * clicks. Results are read both from the card on screen and from PrefsPlayerStats, since a change
 * has to reach the two of them. A temporary file plays the picture that a player picks, and
 * Input.DropFile delivers it.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>The profile card, and the dialogs that change its name and picture.</summary>
public sealed class ProfileTests : ScreenTest
{
    readonly string _file = Path.GetTempFileName();
    readonly ShortProfileController _profile;

    public ProfileTests()
    {
        ToolkitContent.Register();
        Present(ProfileScreen.Build);
        _profile = Only<ShortProfileController>();
    }

    ShortProfileView Card => _profile._shortProfileView;
    AvatarSelectDialog AvatarDialog => _profile._avatarSelectDialog;
    Texture Portrait => Card._avatarImage.GetRequireComponent<RawImage>().Texture!;

    public override void Dispose()
    {
        File.Delete(_file);
        base.Dispose();
    }

    [Fact]
    public void A_name_is_taken_only_when_it_is_confirmed_and_not_empty()
    {
        var dialog = _profile._nameChangeDialog;
        Assert.Matches(@"^Player_\d{4} ID [1-9]\d{7}$", $"{Card._nameText.Value} {Card._idText.Value}");

        (string, Component)[] edits = [("Сова", dialog._okButton), ("", dialog._okButton), ("Лис", dialog.CloseButton!)];
        // The first edit is confirmed and sets the name. The other two, an empty name confirmed
        // and a good one abandoned, must leave it as it was.
        foreach (var (typed, button) in edits)
        {
            Click(Card._nameText);
            // The dialog opens with the stored name, not with what was typed and rejected the time
            // before.
            Assert.Equal((true, PrefsPlayerStats.Name), (dialog.IsVisible, dialog.Name));
            dialog.Name = typed;
            Click(button);
            Assert.Equal((false, "Сова", "Сова"), (dialog.IsVisible, PrefsPlayerStats.Name, Card._nameText.Value));
        }
    }

    [Theory]
    [InlineData("Portrait3", 192)]
    [InlineData("Close", null)]
    public void The_library_answers_once_and_takes_both_dialogs_away(string button, int? size)
    {
        var answers = new List<Texture?>();
        // Collecting the answers in a list lets Single catch a second call as well as a missing
        // one. Closing the library answers with null, which is the null size of the second case.
        AvatarDialog.Show(answers.Add);
        Click(AvatarDialog._chooseFromLibrary);
        Assert.False(AvatarDialog.IsVisible);

        Click(AvatarDialog._libraryView.Transform.FindNamed<Button>(button)!);

        Assert.Equal(size, Assert.Single(answers)?.Height);
        Assert.Empty(SceneObject.FindComponents<BaseDialog>());
    }

    [Fact]
    public void A_dropped_file_becomes_the_stored_portrait_if_it_is_a_picture_that_was_asked_for()
    {
        Click(Card._avatarImage);
        Drop("not a picture"u8.ToArray());
        Assert.StartsWith("Cancelled picking image from gallery: ", AvatarDialog._galleryNotice.Value);

        // Wide enough to be shrunk to a single row before it is stretched.
        Drop(Plain(Color.Red, 1024, 3));
        // The picture on the card and the stored copy are both checked: a strip of 1024 by 3 has
        // to come out 192 pixels square.
        Assert.Equal((false, 192, 192), (AvatarDialog.IsVisible, Portrait.Width, Texture.Decode(PrefsPlayerStats.Avatar)!.Height));

        Click(Card._avatarImage);
        Click(AvatarDialog._loadFromGallery);
        // Escape withdraws the request for a file, so the blue picture dropped next is ignored and
        // the centre of the portrait stays red.
        Press(Key.Escape);
        File.WriteAllBytes(_file, Plain(Color.Blue, 8, 8));
        Input.DropFile(_file);
        Assert.True(Portrait.GetPixel(96, 96) is { R: > 0.9f, B: < 0.1f });
    }

    static byte[] Plain(Color color, int width, int height)
    {
        var picture = new Texture(width, height);
        picture.SetPixels([.. Enumerable.Repeat(color, width * height)]);
        return picture.EncodePng();
    }

    /// <summary>
    /// Needs the avatar dialog open. The click comes before the drop because a file counts only
    /// while one is being asked for.
    /// </summary>
    void Drop(byte[] content)
    {
        File.WriteAllBytes(_file, content);
        Click(AvatarDialog._loadFromGallery);
        Input.DropFile(_file);
    }
}
