/*
 * Records pointer events on a game object as text, so that tests can compare their order. Logged
 * events go through Add, which reads the object's name at that moment. A test can assign one Log
 * list to several recorders and get a single sequence across objects.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Logs the presses, releases and clicks it receives as "object:event".</summary>
internal class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Log { get; set; } = new();

    public void OnPointerDown(PointerEventData e) => Add("down");

    public void OnPointerUp(PointerEventData e) => Add("up");

    public void OnPointerClick(PointerEventData e) => Add("click");

    protected void Add(string what) => Log.Add(GameObject.Name + ":" + what);
}

/// <summary>Logs drags and hover as well; a run of drag moves is logged once.</summary>
internal sealed class EventRecorder : PressRecorder, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool LogHover { get; set; }

    public int Drags { get; private set; }

    public void OnBeginDrag(PointerEventData e) => Add("begin");

    public void OnDrag(PointerEventData e)
    {
        Drags++;
        // The count check guards Log[^1], which throws on an empty list. With a shared list, an
        // entry from another object ends the run and drag is logged again.
        if (Log.Count == 0 || Log[^1] != GameObject.Name + ":drag") Add("drag");
    }

    public void OnEndDrag(PointerEventData e) => Add("end");

    public void OnPointerEnter(PointerEventData e)
    {
        if (LogHover) Add("enter");
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (LogHover) Add("exit");
    }
}
