/*
 * Draws one localized tip at random as the component is created; nothing here changes it
 * afterwards.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>Shows one tip, picked at random.</summary>
public sealed class HintController : Component
{
    [Authored] internal Text _message = null!;

    /// <summary>
    /// Built anew on each read, so the terms are looked up at that moment.
    /// </summary>
    static string[] Hints =>
    [
        LocalizedTerms.Hints.HintCasesDropQuality,
        LocalizedTerms.Hints.HintCasesRareSkins,
        LocalizedTerms.Hints.HintControlsCustomization,
        LocalizedTerms.Hints.HintStatisticsCollect,
        LocalizedTerms.Hints.HintCraftSkins,
    ];

    protected override void OnCreate() => _message.Value = Hints.Random()!;
}
