/*
 * Hands weapons and the selection to the wheel's cells and colours the centre itself. Show clears
 * the selection and restarts every cell's fade, so a slot has to be selected after it.
 */
namespace Quorlane.Brackmoor.Controls;

/// <summary>The quick-select wheel of the touch controls: four cells around a centre that means reload.</summary>
public sealed class ItemSelectView : View
{
    public const int CellCount = 4;

    static readonly Log Log = Log.Create(typeof(ItemSelectView));

    [Authored] internal ItemSelectViewItem[] _selectableItems = [];
    [Authored] internal Color _reloadImgColorSelected;
    [Authored] internal Color _reloadImgColorUnselected;
    [Authored] internal Image _reloadImg = null!;

    public override void Show()
    {
        base.Show();
        foreach (var cell in _selectableItems)
        {
            cell.SetSelected(false);
            cell.FadeIn();
        }
    }

    public void SetWeaponList(WeaponController?[] weapons)
    {
        // Only logged: the loop goes by cells, so weapons beyond them are not shown.
        if (weapons.Length > CellCount) Log.Error("Slot Length Can't Be More Than > 4");
        // Cells past the end of the array get null and are emptied.
        foreach (var (index, cell) in _selectableItems.Index()) cell.SetWeapon(weapons.ElementAtOrDefault(index));
    }

    /// <summary>The cells count from 1; 0 is the centre.</summary>
    public void SetSelectedSlot(int slotIndex)
    {
        _reloadImg.Color = slotIndex == 0 ? _reloadImgColorSelected : _reloadImgColorUnselected;
        // Slot 3 selects index 2; slot 0 looks for -1, so no cell is selected.
        for (var i = 0; i < _selectableItems.Length; i++) _selectableItems[i].SetSelected(i == slotIndex - 1);
    }
}
