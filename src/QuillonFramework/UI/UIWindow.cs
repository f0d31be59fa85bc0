namespace QuillonFramework;

/// <summary>
/// The base of windows. <see cref="UIManager"/> makes one for each opening, and gives it a pooled scene object.
/// </summary>
public partial class UIWindow : UIComponent
{
    /// <summary>The record that it was opened with.</summary>
    public UIWindowParams config { get; internal set; }

    public WorldParam? worldParam { get; private set; }

    /// <summary>Its template has not arrived yet.</summary>
    public bool IsLoading { get; internal set; }

    public bool IsOpen { get; private set; }

    /// <summary>It was closed while loading, and will hand its object straight back.</summary>
    public bool ForceClosed { get; private set; }

    /// <summary>Whether it has the focus of the stack. Setting this only tells the window.</summary>
    public bool IsFocus
    {
        get => UIManager.Instance.CurrentFocusWindow == this;
        set => OnFocus(value);
    }

    private string[] MediatorNames => config.mediatorName ?? [];

    /// <summary>Asks the window manager to close this window.</summary>
    public void CloseSelf() => UIManager.Instance.CloseWindow(this);

    internal void Open(GameObject go, object? userdata)
    {
        IsLoading = false;
        if (ForceClosed)
        {
            ForceClosed = false;
            go.Recycle();
            return;
        }

        IsOpen = true;
        SetCanvas(go);
        if (userdata is WorldParam placement)
        {
            Place(go, placement);
            userdata = placement.userdata;
        }

        if (config.windowMode == WindowMode.SingleInStack)
        {
            UIManager.Instance.PushIntoStack(this);
        }
        else
        {
            OnFocus(true);
        }

        Log.Guard(() =>
        {
            OnCreate(go, userdata);
            ApplySafeArea(Screen.SafeArea);
        });

        // A window may close itself as it is created; mediators wired after that would never be removed.
        if (IsOpen)
        {
            go.Transform.SetAsLastSibling();
            WireMediators();
        }
    }

    internal void Close()
    {
        if (IsLoading)
        {
            ForceClosed = true;
            return;
        }

        if (config.windowMode != WindowMode.Multiple)
        {
            foreach (string mediator in MediatorNames)
            {
                Log.Guard(() => SendNotification(RemoveMediatorCommand.Name, this, mediator));
            }
        }

        IsOpen = false;
        OnFocus(false);
        ResetCanvas();
        gameObject.Recycle();
        Delete();
    }

    protected virtual void OnFocus(bool focus) { }

    /// <param name="rect">The part of the screen that nothing covers, in pixels.</param>
    protected virtual void ApplySafeArea(Rect rect) { }

    private void Place(GameObject go, WorldParam placement)
    {
        if (placement.root is not null)
        {
            go.Transform.SetParent(placement.root, keepWorldPose: false);
        }
        else
        {
            (go.Transform.Position, go.Transform.Rotation) = (placement.position, placement.rotation);
        }

        worldParam = placement;

        // One mediator serves all the windows of this record, and stays for the rest of the run.
        if (MediatorNames is [string shared, ..] && !Facade.HasMediator(shared))
        {
            SendNotification(RegistMediatorCommand.Name, new Dictionary<string, UIWindow>(), shared);
        }
    }

    private void WireMediators()
    {
        if (config.windowMode != WindowMode.Multiple)
        {
            foreach (string mediator in MediatorNames.TakeWhile(_ => IsOpen))
            {
                SendNotification(RegistMediatorCommand.Name, this, mediator);
            }
        }
        else if (MediatorNames.Length > 0 && worldParam?.notification is { Length: > 0 } notification)
        {
            SendNotification(notification, this);
        }
    }
}
