/*
 * Turns pointer callbacks into text entries that tests can compare: each handler passes its kind
 * to Add, which appends it with the object's name to Log. When several recorders are given the
 * same list, their entries form one sequence that shows the order of events across objects.
 * Nothing here empties the list, so a test clears it between phases.
 */
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Input;

/// <summary>Writes every pointer event it gets into a shared log as "kind:object".</summary>
public sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log = new();

    private void Add(string kind) => Log.Add(kind + ":" + Object.Name);

    public void OnPointerDown(PointerEventData e) => Add("down");
    public void OnPointerUp(PointerEventData e) => Add("up");
    public void OnPointerClick(PointerEventData e) => Add("click");
    public void OnPointerEnter(PointerEventData e) => Add("enter");
    public void OnPointerExit(PointerEventData e) => Add("exit");
    public void OnBeginDrag(PointerEventData e) => Add("begin");
    public void OnDrag(PointerEventData e) => Add("drag");
    public void OnEndDrag(PointerEventData e) => Add("end");
}
