namespace QuillonFramework;

public sealed partial class UIManager
{
    private readonly Stack<UIWindow> m_UIStack = new();

    /// <summary>The top of the stack of <see cref="WindowMode.SingleInStack"/> windows.</summary>
    public UIWindow? CurrentFocusWindow { get; private set; }

    /// <summary>Counts closed windows too, until they reach the top.</summary>
    public int StackSize => m_UIStack.Count;

    public void PushIntoStack(UIWindow window)
    {
        m_UIStack.Push(window);
        CurrentFocusWindow?.IsFocus = false;
        CurrentFocusWindow = window;
        window.IsFocus = true;
    }

    /// <summary>Closes the window that has the focus; false if none has.</summary>
    public bool CloseWindowFromStack()
    {
        UIWindow? focused = CurrentFocusWindow;
        CloseWindow(focused);
        return focused is not null;
    }

    /// <summary>Pops closed windows, and gives the focus to the first open one.</summary>
    public void UpdateCurrentFocusWindow()
    {
        while (m_UIStack.TryPeek(out UIWindow? top) && !top.IsOpen)
        {
            m_UIStack.Pop();
        }

        CurrentFocusWindow = m_UIStack.TryPeek(out UIWindow? open) ? open : null;
        CurrentFocusWindow?.IsFocus = true;
    }
}
