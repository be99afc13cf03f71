/*
 * Shows the fields and the type choice for a new clan and hands the trimmed values to the submit
 * callback. The constructor binds the buttons, Show resets the form before each use, and the owner
 * of the form calls Hide on success or ShowError on failure. The chosen type lives in
 * selectedType, with the markers only mirroring it.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>The form that founds a clan. It checks nothing itself: the backend's answer is the validation.</summary>
public sealed class ClanCreateForm
{
    public const string Open = "open", ByRequest = "byRequest";

    const string Types = "ClanType/Container";

    readonly Transform? _form, _main;
    readonly InputField? nameField, tagField, descriptionField;
    string selectedType = Open;

    public ClanCreateForm(Transform? form, Action<CreateClanPayload> submit)
    {
        (_form, _main) = (form, form?.Find("Main"));
        nameField = _main.Find<InputField>("NameField");
        tagField = _main.Find<InputField>("TagField");
        descriptionField = _main.Find<InputField>("ClanDescriptionField");

        _main.Bind($"{Types}/OpenType/OpenTypeButton", () => SelectClanType(Open));
        _main.Bind($"{Types}/ByRequestType/ByRequestButton", () => SelectClanType(ByRequest));
        _main.Find<CloseButton>("Title/CloseButton")?.CloseHandler = Hide;
        // The payload is built on the click, so it carries what the fields and the type choice
        // hold at that moment. The form does not hide itself here.
        _main.Bind("ActionButton", () => submit(new CreateClanPayload
        {
            name = Trimmed(nameField),
            tag = Trimmed(tagField),
            description = Trimmed(descriptionField),
            type = selectedType,
        }));
    }

    public static bool IsByRequest(string type) => type.Equals(ByRequest, StringComparison.OrdinalIgnoreCase);

    /// <summary>Moves the marker of the type choice under the root.</summary>
    public static void MarkType(Transform? root, string type)
    {
        // The two conditions are opposites, so one marker is lit whatever the type; an unknown
        // type counts as open.
        root.SetActive($"{Types}/OpenType/SelectedMarker", !IsByRequest(type));
        root.SetActive($"{Types}/ByRequestType/SelectedMarker", IsByRequest(type));
    }

    public void Show()
    {
        _form?.SceneObject.SetActive(true);
        foreach (var field in (InputField?[])[nameField, tagField, descriptionField]) field?.Text = "";
        SelectClanType(Open);
        ShowError("");
    }

    public void Hide() => _form?.SceneObject.SetActive(false);

    public void ShowError(string message)
    {
        _main.SetText("NameErrorText", message);
        // An empty message hides the line, which is how Show clears an old error.
        _main.SetActive("NameErrorText", message != "");
    }

    static string Trimmed(InputField? field) => field?.Text.Trim() ?? "";

    /// <summary>
    /// Stores the choice and marks it in one step, so what is shown and what is sent agree.
    /// </summary>
    void SelectClanType(string type) => MarkType(_main, selectedType = type);
}
