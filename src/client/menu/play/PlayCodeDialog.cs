/*
 * Lets the player type a room code and joins that room through the play controller's LobbyFlows.
 * Initialize wires the controls, and FindGame blocks the play button while the join runs and
 * reports its failure. Closing the error message also hides the dialog.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>Asks for a room code and joins that room.</summary>
public sealed class PlayCodeDialog : View
{
    [Authored] internal InputField _codeField = null!;
    [Authored] internal Button _playButton = null!;
    [Authored] internal CloseButton _closeButton = null!;

    bool initialized;

    public static async Task PlayWithCode(string roomId)
    {
        if (string.IsNullOrWhiteSpace(roomId)) throw new InvalidOperationException("Введите код комнаты.");
        var play = PlayController.Instance ?? throw new InvalidOperationException("Меню игры ещё не готово.");
        await play.Lobbies.JoinVeldrixLobbyByCode(roomId);
    }

    public void Initialize()
    {
        // Both PlayController and OnCreate call this; wiring twice would send two joins per click.
        if (initialized) return;

        initialized = true;
        _playButton.Clicked += () => FindGame(_codeField.Text);
        _codeField.Submitted += _ => _playButton.Click();
        _closeButton.CloseHandler = Hide;
    }

    public override void Show()
    {
        base.Show();
        _codeField.BeginEdit();
    }

    public async void FindGame(string roomId)
    {
        _playButton.Interactable = false;
        try
        {
            await PlayWithCode(roomId);
        }
        catch (Exception failure)
        {
            // A cancelled join needs no message, and a destroyed dialog cannot show one.
            if (failure is not OperationCanceledException && this.IsAlive()) UnexpectedException(failure);
        }

        // The dialog may have been destroyed during the await, hence OrNull.
        _playButton.OrNull()?.Interactable = true;
    }

    public void UnexpectedException(Exception ex) => Dialogs.Message(LocalizedTerms.Dialogs.ConnectionFailed, ex.Message, Hide);

    protected override void OnCreate() => Initialize();
}
