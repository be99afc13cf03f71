/*
 * Holds a caller's routine in WaitForSignIn until there is a session. When the saved session
 * cannot be restored, it creates a host object with this component, whose form is redrawn by
 * DrawForm and sends the input through Submit. A successful Submit sets Complete, which ends the
 * wait and destroys the host; OnDestroy then brings back the canvases hidden in OnCreate. The
 * fields status and busy carry the progress of the async calls to the next drawing of the form.
 */
using System.Collections;

namespace Quorlane.Brackmoor.App;

/// <summary>The sign-in form. It keeps the player out of the menus until the backend knows who they are.</summary>
public sealed class VeldrixAccountGate : Component
{
    const float FormWidth = 520f, FormHeight = 430f, ScreenMargin = 32f, FieldHeight = 42f, ButtonHeight = 48f;
    const int MaxNameLength = 24, MaxPasswordLength = 128;

    /// <summary>
    /// Only canvases this gate disabled itself, so that OnDestroy does not enable one that was off
    /// before.
    /// </summary>
    readonly List<Canvas> hiddenCanvases = [];
    /// <summary>
    /// Stays null when the base URL is refused; the buttons are then disabled and Submit returns at
    /// once.
    /// </summary>
    VeldrixApiClient? client;
    string userName = "", password = "";
    string status = "Войди или создай аккаунт KORVENA.";
    bool busy;

    public bool Complete { get; private set; }

    /// <summary>Why the server that this game started on its own could not start; the form shows it in place of its check.</summary>
    public static string? ServerTrouble { get; set; }

    /// <summary>Ends once there is a session: at once, after restoring the saved one, or after the form.</summary>
    public static IEnumerator WaitForSignIn()
    {
        if (VeldrixApiClient.HasSession) yield break;

        var restoring = RestoreSession();
        yield return restoring;
        // A restore that failed with an exception counts as no session and leads to the form.
        if (restoring is { IsCompletedSuccessfully: true, Result: true }) yield break;

        var host = new SceneObject(nameof(VeldrixAccountGate));
        // Keeps the form, and the wait on its Complete flag, alive through a scene change.
        host.KeepAcrossScenes();
        var gate = host.AddComponent<VeldrixAccountGate>();
        yield return Wait.Until(() => gate.Complete);
        host.Destroy();
    }

    protected override void OnCreate()
    {
        HideMainCanvases();
        ImmediateGui.Attach(this, DrawForm);
        try
        {
            client = VeldrixApiClient.CreateDefault();
            CheckServer(client);
        }
        catch (ArgumentException refusal)
        {
            // The refusal takes the place of the greeting, so the player can read why the buttons
            // are off.
            status = refusal.Message;
        }
    }

    protected override void OnDestroy()
    {
        // A canvas may have been destroyed while the form was up; OrNull lets it be skipped.
        foreach (var canvas in hiddenCanvases) canvas.OrNull()?.Enabled = true;
        hiddenCanvases.Clear();
    }

    // As a task, a refused base URL only fails the restore; the form then says why.
    static async Task<bool> RestoreSession() => await VeldrixApiClient.CreateDefault().TryRestoreSession();

    static GuiStyle CenteredTitle() => CenteredText() with { FontSize = 30, Weight = FontWeight.Bold, Color = ImmediateGui.Skin.Accent };
    static GuiStyle CenteredText() => ImmediateGui.Skin.Label with { Alignment = Alignment.Centre, Wrap = true };

    void HideMainCanvases()
    {
        // In other scenes, such as the welcome scene, nothing is hidden and the form is drawn over
        // what is there.
        if (Stage.ActiveScene.Name != Scenes.Main) return;
        hiddenCanvases.AddRange(SceneObject.FindComponents<Canvas>(includeInactive: true)
            .Where(canvas => canvas.SceneObject.Scene == Stage.ActiveScene
                && canvas is { Enabled: true, Name: not MainController.BackgroundCanvasName }));
        foreach (var canvas in hiddenCanvases) canvas.Enabled = false;
    }

    /// <summary>
    /// Nobody awaits an async void method, so its failures have to be caught here and turned into
    /// status text.
    /// </summary>
    async void CheckServer(VeldrixApiClient backend)
    {
        try
        {
            // A null reply compares unequal to "ok" and is handled like a wrong status, by the
            // catch below.
            if ((await backend.GetHealth())?.status != "ok") throw new InvalidOperationException("Сервер вернул некорректный ответ.");
            status = "Сервер KORVENA онлайн. Войди или создай аккаунт.";
        }
        catch (Exception failure)
        {
            status = ServerTrouble ?? $"Сервер недоступен: {failure.Message} Запусти veldrix-server.";
        }
    }

    async void Submit(bool createAccount)
    {
        // The busy test keeps a second press from sending another request while one is under way.
        if (busy || client is null) return;
        if (string.IsNullOrWhiteSpace(userName) || password.Length == 0)
        {
            status = "Введи логин и пароль.";
            return;
        }

        busy = true;
        status = createAccount ? "Создаю аккаунт…" : "Вхожу…";
        try
        {
            // Spaces around the name are dropped, while the password is sent exactly as typed.
            _ = await (createAccount ? client.Register(userName.Trim(), password) : client.Login(userName.Trim(), password))
                ?? throw new InvalidOperationException("Сервер вернул пустой профиль.");
            Complete = true;
        }
        catch (Exception failure)
        {
            status = failure.Message;
        }
        finally
        {
            // Runs on failure too, which enables the buttons for another try.
            busy = false;
        }
    }

    void DrawForm(ImmediateGui gui)
    {
        gui.Veil(Color.Black.WithAlpha(0.36f));
        // Narrow screens shrink the form: a width of 400 gives 368, while 1920 gives the full 520.
        var size = new Vector2(MathF.Min(FormWidth, gui.ScreenSize.X - ScreenMargin), FormHeight);
        gui.BeginArea(new Rect((gui.ScreenSize - size) / 2f, size));
        gui.FlexibleSpace();

        gui.Label("KORVENA", CenteredTitle());
        gui.Label("Свой аккаунт · свой сервер", CenteredText());
        gui.Space(22);
        gui.Label("Логин");
        // The field returns the text after this drawing's input, so it must be stored each time or
        // typing would be lost.
        userName = gui.TextField(userName, MaxNameLength, FieldHeight);
        gui.Space(10);
        gui.Label("Пароль");
        password = gui.PasswordField(password, MaxPasswordLength, FieldHeight);
        gui.Space(12);
        gui.Label(status, minHeight: 38);

        gui.ControlsEnabled = !busy && client is not null;
        gui.BeginHorizontal();
        if (gui.Button("Войти", ButtonHeight, isDefault: true)) Submit(createAccount: false);
        if (gui.Button("Создать аккаунт", ButtonHeight)) Submit(createAccount: true);
        gui.EndHorizontal();
        // Switched back on so that the disabled state covers the two buttons only.
        gui.ControlsEnabled = true;

        gui.Space(10);
        gui.Label("Регистрация: логин 3–24 символа, пароль от 10 символов. Новый аккаунт получает 120 золота.", CenteredText());
        gui.FlexibleSpace();
        gui.EndArea();
    }
}
