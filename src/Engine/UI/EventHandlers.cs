namespace Engine.UI;

/// <summary>Receives the press of the pointer on the element or a child without a handler of its own.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down on the element.</summary>
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Receives the release of a press this element received, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down on the element went up (or a drag took the gesture over).</summary>
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Receives a press and release on the element without a drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>The element was clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Receives the moment a press on the element could become a drag.</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>The pointer went down on the element, which will get the drag if it moves far enough.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}

/// <summary>Receives the start of a drag that began on the element.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>Receives each pointer movement of a drag that began on the element.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved during the drag.</summary>
    void OnDrag(PointerEventData eventData);
}

/// <summary>Receives the end of a drag that began on the element.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer was released after dragging.</summary>
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Receives the pointer entering the element or one of its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over the element.</summary>
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>Receives the pointer leaving the element and all its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left the element.</summary>
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>Receives the mouse wheel while the pointer is over the element.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned; <see cref="PointerEventData.ScrollDelta"/> says how far.</summary>
    void OnScroll(PointerEventData eventData);
}

/// <summary>Receives the keyboard's press (Enter or Space) while it has the keyboard focus.</summary>
public interface ISubmitHandler
{
    /// <summary>The player pressed the focused element from the keyboard.</summary>
    void OnSubmit();
}

/// <summary>Receives the arrow keys while it has the keyboard focus, such as a slider that steps its value.</summary>
public interface IMoveHandler
{
    /// <summary>An arrow key: -1 for left or down, +1 for right or up.</summary>
    void OnMove(int direction);
}
