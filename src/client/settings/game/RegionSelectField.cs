using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>Names the chosen region server, and opens the dialog that picks another.</summary>
public sealed class RegionSelectField : Field<VantorServer?>
{
    [Authored] internal RegionSelectDialog _regionSelectDialog = null!;

    /// <summary>Authored as a pattern, with places for the caption and the server's name.</summary>
    [Authored] internal Text _label = null!;
    [Authored] internal Button _selectButton = null!;

    string _pattern = "";

    public override void SetValue(VantorServer? value)
    {
        base.SetValue(value);
        var name = value is null ? LocalizedTerms.Common.NotSelected : Regions.GetDisplayName(value);
        _label.Value = string.Format(_pattern, LocalizedTerms.SearchGame.Region, name);
    }

    protected override void OnCreate()
    {
        _pattern = _label.Value;
        _regionSelectDialog.SaveSelection = false;
        _selectButton.Clicked += () => StartRoutine(Select());
    }

    IEnumerator Select()
    {
        yield return _regionSelectDialog.ShowAndWait();
        if (_regionSelectDialog.Server is { } server) SetValue(server);
    }
}
