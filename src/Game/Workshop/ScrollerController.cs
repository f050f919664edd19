using Engine.Core;
using Engine.UI;

namespace CircuitWorkshop.Workshop;

/// <summary>The component scroller: a drag that starts on a cell drags that cell's piece, one on the bare strip only scrolls.</summary>
public sealed class ScrollerController : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The name of the scroller itself, selected when a press lands on the strip between cells.</summary>
    public const string ScrollerName = "Scroller";

    /// <summary>The workshop camera controller.</summary>
    public WorkshopCameraController? CMref;

    /// <summary>The current gesture drags a cell.</summary>
    public bool isBlockSelected;

    /// <summary>The scroll view on the same object.</summary>
    public ScrollRect? scroller;

    /// <summary>The behaviour of the cell being dragged.</summary>
    public ContentItemAssembling? caRef;

    /// <summary>The cell being dragged; empty between gestures.</summary>
    public GameObject? currentSelectedGameobject;

    /// <inheritdoc />
    protected override void Awake()
    {
        CMref = World.MainCamera?.GetComponent<WorkshopCameraController>();
        scroller = GetComponent<ScrollRect>();
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (CMref is not null) CMref.panAllowed = false;
        if (currentSelectedGameobject is not null) return;
        if (scroller is not null) scroller.Horizontal = true;
        var selected = World.Events.Selected;
        if (selected is null) return;
        if (selected.Name == ScrollerName)
        {
            isBlockSelected = false;
            return;
        }
        currentSelectedGameobject = selected;
        caRef = selected.GetComponent<ContentItemAssembling>();
        isBlockSelected = true;
        caRef?.BeginDrag();
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (isBlockSelected && caRef is { IsDestroyed: false }) caRef.Drag();
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        if (CMref is not null) CMref.panAllowed = true;
        if (isBlockSelected && currentSelectedGameobject is { IsDestroyed: false } && caRef is not null) caRef.EndDrag();
        currentSelectedGameobject = null;
        caRef = null;
    }
}
