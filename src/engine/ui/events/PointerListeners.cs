namespace Korvena.Engine.UI;

// An event goes to the nearest object, from the graphic under the pointer upward, that has a listener for it.

public interface IPointerDownListener { void OnPointerDown(PointerEvent pointer); }

/// <summary>Goes to the object that was pressed, wherever the pointer is now.</summary>
public interface IPointerUpListener { void OnPointerUp(PointerEvent pointer); }

public interface IPointerClickListener { void OnPointerClick(PointerEvent pointer); }

/// <summary>Enter and exit go to every object above the graphic, not only to the nearest.</summary>
public interface IPointerEnterListener { void OnPointerEnter(PointerEvent pointer); }

public interface IPointerExitListener { void OnPointerExit(PointerEvent pointer); }

public interface IDragListener { void OnDrag(PointerEvent pointer); }

/// <summary>Only for an object that also has an <see cref="IDragListener"/>.</summary>
public interface IBeginDragListener { void OnBeginDrag(PointerEvent pointer); }

public interface IEndDragListener { void OnEndDrag(PointerEvent pointer); }

public interface IScrollListener { void OnScroll(PointerEvent pointer); }

/// <summary>Told when its object becomes, or stops being, <see cref="EventSystem.Selected"/>.</summary>
public interface ISelectionListener
{
    void OnSelect();

    void OnDeselect();
}
