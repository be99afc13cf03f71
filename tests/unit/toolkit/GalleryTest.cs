/*
 * Registers the toolkit's content, opens the gallery, and steps twice so its OnStart can fill the
 * widgets.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>Opens the gallery of widgets.</summary>
public abstract class GalleryTest : ScreenTest
{
    protected GalleryTest()
    {
        ToolkitContent.Register();
        Gallery = WidgetGallery.Open();
        Step(2);
    }

    protected WidgetGallery Gallery { get; }
}
