using Tovrel.Engine.Input;
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>Turns the pointer into presses, clicks and drags of widgets. Without one in a scene, no widget reacts.</summary>
public sealed partial class EventSystem : Behaviour
{
    /// <summary>How far a press must move to become a drag, in screen units.</summary>
    public const float DragThreshold = 12;

    private static readonly List<EventSystem> Live = [];

    private GameObject? pressed;
    private GameObject? dragged;
    private bool isDragging;
    private Vector2 pressPosition;
    private Camera? lens;

    static EventSystem()
    {
        Runtime.Starting += Live.Clear;
        Runtime.On(FramePhase.Input, () => Current?.Dispatch());
    }

    public static EventSystem? Current => Live.Count > 0 ? Live[0] : null;

    /// <summary>Ends the press in progress, if there is one, without a click. It can no longer become a drag.</summary>
    public void CancelPress() => LetGo();

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled()
    {
        Live.Remove(this);
        LetGo();
    }

    private void Dispatch()
    {
        // What was hidden under the finger may come back from a pool as something else, and must not get the release.
        pressed = pressed is { ActiveInHierarchy: true } ? pressed : null;
        dragged = dragged is { ActiveInHierarchy: true } ? dragged : null;
        switch (Pointer.Phase)
        {
            case TouchPhase.Began:
                Press();
                break;
            case TouchPhase.Moved:
                Move();
                break;
            case TouchPhase.Ended:
                Release();
                break;
            case TouchPhase.Canceled:
                LetGo();
                break;
        }

        if (Pointer.Wheel != 0)
        {
            Send<IWheelHandler>(Nearest<IWheelHandler>(HitTest(Pointer.Position)), static (handler, e) => handler.OnWheel(e));
        }
    }

    private void Press()
    {
        // Presses queue up: one that the player made before what it lands on was on the screen goes nowhere.
        GameObject? hit = HitTest(Pointer.Position) is { } target && WasShownAt(target, Pointer.PressedAt) ? target : null;
        (pressed, dragged) = (PressTarget(hit), Nearest<IDragHandler>(hit));
        (pressPosition, lens) = (Pointer.Position, LensOf(hit));
        Send<IPointerDownHandler>(pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    private static bool WasShownAt(GameObject node, double realTime) =>
        node.GetComponentInParent<Canvas>() is not { } canvas || realTime >= canvas.ShownSince;

    private void Move()
    {
        if (!isDragging && dragged is not null && Vector2.Distance(Pointer.Position, pressPosition) >= DragThreshold)
        {
            isDragging = true;
            if (pressed != dragged)
            {
                EndPress();
            }

            Send<IBeginDragHandler>(dragged, static (handler, e) => handler.OnBeginDrag(e));
        }

        if (isDragging)
        {
            Send<IDragHandler>(dragged, static (handler, e) => handler.OnDrag(e));
        }
    }

    private void Release()
    {
        GameObject? clicked = !isDragging && TapTarget(Pointer.Position) == pressed ? pressed : null;
        LetGo();
        Send<IClickHandler>(clicked, static (handler, e) => handler.OnClick(e));
    }

    private void LetGo()
    {
        EndPress();
        Send<IEndDragHandler>(isDragging ? dragged : null, static (handler, e) => handler.OnEndDrag(e));
        (dragged, isDragging) = (null, false);
    }

    private void EndPress()
    {
        Send<IPointerUpHandler>(pressed, static (handler, e) => handler.OnPointerUp(e));
        pressed = null;
    }

    private void Send<THandler>(GameObject? target, Action<THandler, PointerEvent> deliver)
    {
        var pointer = new PointerEvent(Pointer.Position, pressPosition, lens, Pointer.Wheel);
        for (int i = 1; i < target?.Components.Count; i++)
        {
            try
            {
                if (target.Components[i] is THandler handler && IsListening(target.Components[i]))
                {
                    deliver(handler, pointer);
                }
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }
}
