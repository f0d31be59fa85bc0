namespace Game;

/// <summary>
/// A long list in the scroll view beside it. Only the entries from <see cref="HeadIndex"/> to <see cref="TailIndex"/> have
/// objects: those in view, and about a viewport of them on either side.
/// </summary>
public sealed partial class UILoopScrollRect : Behaviour
{
    private const int GuideItemCount = 5;

    private bool isInited;
    private bool toHead;
    private bool toTail;

    [Data]
    public ScrollView ScrollRect { get; set; } = null!;

    public LinearLayoutGroup LayoutGroup { get; private set; } = null!;

    /// <summary>The tutorial's lock: the player cannot scroll, and at least five entries are live.</summary>
    public bool Guide
    {
        get;
        set
        {
            field = value;
            ScrollRect.Enabled = !value;
        }
    }

    /// <summary>Holds the list at its first entry until the player drags it.</summary>
    public bool ToHead
    {
        set => (toHead, toTail) = (value, toTail && !value);
    }

    /// <summary>Holds the list at its last entry until the player drags it.</summary>
    public bool ToTail
    {
        set => (toTail, toHead) = (value, toHead && !value);
    }

    public Vector2 ViewportSize => ScrollRect.Viewport.Size;

    public Vector2 ContentSize => ScrollRect.Content.Size;

    public Vector2 ContentPosition
    {
        get => ScrollRect.Content.AnchoredPosition;
        set => ScrollRect.Content.AnchoredPosition = value;
    }

    /// <summary>0 at the first live entry and 1 at the last, whichever way the list runs.</summary>
    private float Progress
    {
        get => ScrollRect.Vertical ? 1 - ScrollRect.VerticalNormalizedPosition : ScrollRect.HorizontalNormalizedPosition;
        set
        {
            if (ScrollRect.Vertical)
            {
                ScrollRect.VerticalNormalizedPosition = 1 - value;
            }
            else
            {
                ScrollRect.HorizontalNormalizedPosition = value;
            }
        }
    }

    /// <summary>The length of content that lies before the viewport.</summary>
    private float Scrolled
    {
        get => ScrollRect.Vertical ? ContentPosition.Y : -ContentPosition.X;
        set => ContentPosition = ScrollRect.Vertical ? ContentPosition with { Y = value } : ContentPosition with { X = -value };
    }

    /// <summary>Fills the viewport for the first time, once it has a size.</summary>
    public void Initialize()
    {
        if (ViewportSize == Vector2.Zero)
        {
            return;
        }

        if (ScrollRect.Vertical)
        {
            InitVertical();
        }
        else
        {
            InitHorizontal();
        }

        isInited = true;
    }

    public void InitVertical() => Fill(LayoutGroup.Padding.Total.Y, ViewportSize.Y);

    public void InitHorizontal() => Fill(LayoutGroup.Padding.Total.X, ViewportSize.X);

    /// <summary>Starts again at once from the first entry.</summary>
    public void Rewind()
    {
        ReleaseItems();
        (toTail, Scrolled) = (false, 0);
        Initialize();
        while (LacksGuideItems())
        {
            ExtendTail();
        }
    }

    protected override void OnCreated()
    {
        ScrollRect ??= GetComponent<ScrollView>()!;
        if (ScrollRect.Vertical == ScrollRect.Horizontal)
        {
            Refuse("Vertical or Horizontal must be different in UILoopScrollRect component for now");
        }
        else if (ScrollRect.Content.GetComponent<LinearLayoutGroup>() is { } group
            && group is VerticalLayoutGroup == ScrollRect.Vertical)
        {
            LayoutGroup = group;
        }
        else
        {
            Refuse("Only support HorizontalOrVerticalLayoutGroup in UILoopScrollRect component, you can use "
                + "UILoopScrollGrid or other component to support your custom style.");
        }
    }

    protected override void OnEnabled() => ScrollRect.ValueChanged += OnValueChanged;

    protected override void OnDisabled() => ScrollRect.ValueChanged -= OnValueChanged;

    protected override void OnFrame()
    {
        if (!isInited)
        {
            Initialize();
            return;
        }

        if ((toTail && HasMoreAfter) || LacksGuideItems())
        {
            ExtendTail();
        }

        if (toHead && HasMoreBefore)
        {
            ExtendHead();
        }

        if (toHead || toTail)
        {
            Progress = toHead ? 0 : 1;
        }

        if (Length(ContentSize) < Length(ViewportSize))
        {
            _ = HasMoreBefore ? ExtendHead() : HasMoreAfter ? ExtendTail() : null;
        }
    }

    private void Fill(float filled, float view)
    {
        (HeadIndex, TailIndex) = toTail ? (wraps.Count, wraps.Count - 1) : (0, -1);
        while (toTail ? HasMoreBefore && filled < view : HasMoreAfter && filled <= view)
        {
            filled += Length(toTail ? ExtendHead() : ExtendTail());
        }
    }

    private bool LacksGuideItems() => Guide && TailIndex < GuideItemCount - 1 && HasMoreAfter;

    private float Length(Vector2 size) => ScrollRect.Vertical ? size.Y : size.X;

    private float Length(GameObject? item) => item is null ? 0 : Length(item.RectTransform!.Size);

    private void Refuse(string reason)
    {
        Log.Error(reason);
        Enabled = false;
    }
}
