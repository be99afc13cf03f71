/*
 * Registers the assets that screens share: the dialog canvas, the frame counter, the table of
 * terms and the event names of the menu sounds. The dialog and its button are built as hidden,
 * empty blueforms, and their parts are stored in the fields of Dialog for the code that fills them
 * in.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>What every screen relies on: the terms, the menu sounds and the standard dialog.</summary>
public static class ToolkitContent
{
    /// <summary>
    /// High enough to lie above the other canvases defined in these screens; the frame counter
    /// takes 1001 and so stays above the dialogs.
    /// </summary>
    const int DialogsOrder = 1000;

    public static void Register()
    {
        Assets.Add(Constants.Dialogs, () => DialogFactory().SceneObject);
        Assets.Add(FpsCounter.TemplatePath, () => FrameRate().SceneObject);
        // ReadTerms flattens category and term into one key, such as "Common/Ok", the form that
        // Term expects. A language missing from the table throws, as does a flattened key that
        // occurs twice.
        Assets.Add(Localization.TablePath(Localization.DefaultLanguage), () => ReadTerms(Localization.DefaultLanguage));
        Assets.Add(Constants.SoundSettings, () => new SoundSettings
        {
            MenuMusicEvent = "event:/Music/menu",
            ClickEvent = "event:/UI/click",
            CloseEvent = "event:/UI/close",
            FolderEvent = "event:/UI/tab",
            CheekEvent = "event:/UI/open_case_click",
        });
    }

    static Widget DialogFactory() =>
        Canvas("Dialogs", DialogsOrder).Add(out Dialogs factory).With(StandardDialog().Ref(out factory._dialogBlueform));

    /// <summary>
    /// Text, image and button start empty, and the image has no size, so whoever opens the dialog
    /// must fill in and show what it needs.
    /// </summary>
    static Widget StandardDialog() => Veil("Dialog").Add(out Dialog dialog).With(
            Panel("Panel", Anchor.Centre, width: 480,
                Title().Centred().Shrinks(Theme.BodySize).Ref(out dialog._titleText),
                Row(Box("Accent", Theme.Accent).Rounded().Size(40, 3)).Centred(),
                Paragraph(size: 17, color: Color.Lerp(Theme.Text, Theme.Muted, 0.4f)).Centred().Plain().Ref(out dialog._contentText),
                Row(Picture().Size(0).Hidden().Ref(out dialog._contentImage)).Centred(),
                Row(Spinner().Ref(out dialog._progressIndicator), Button("", out dialog._buttonBlueform).Width(204).Hidden())
                    .Named("Buttons").Centred()).Ref(out dialog._rectTransform))
        .FadesIn().Hidden();

    static Widget FrameRate() => Canvas("FpsCounter", DialogsOrder + 1).Add(out FpsCounter counter)
        .With(Label("", out counter._text, Theme.CaptionSize).Shadowed().At(Anchor.BottomRight, Theme.Gap, 2));

    /// <summary>The table is nested by language, category and term.</summary>
    static TermTable ReadTerms(string language) => new(
        Tables.Read<Dictionary<string, Dictionary<string, Dictionary<string, string>>>>("terms")[language]
            .SelectMany(category => category.Value, (category, term) => ($"{category.Key}/{term.Key}", term.Value))
            .ToDictionary());
}
