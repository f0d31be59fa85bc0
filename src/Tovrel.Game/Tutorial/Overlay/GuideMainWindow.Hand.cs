using System.Globalization;

namespace Game;

// Where the hand and the bubble go.
public sealed partial class GuideMainWindow
{
    private const float BubblePivotX = 0.14f;
    private const float ScreenMargin = 12;
    private const float DragSeconds = 2;

    /// <summary>From a hand that points up to the bubble below it.</summary>
    private static readonly Vector2 BubbleOffset = new(80, -150);

    private Tween? fingerTween;

    /// <summary>Puts the hand on the target, and the bubble beside it.</summary>
    public void ShrinkCallback()
    {
        if (userdata is not GuideDataVO vo || TargetOf(vo) is not { } target
            || UIManager.Instance.GetWindow(vo.TargetWindow)?.Canvas is not { } targetCanvas
            || !CanvasToCanvasPos(target, Canvas!, targetCanvas, out Vector2 point))
        {
            return;
        }

        bool fromAbove = vo.FingerDir == GuideDataVO.FromAbove;
        finger.AnchoredPosition = point;
        finger.LocalScale = fromAbove ? -Vector3.One : Vector3.One;
        PlaceBubble(point + (fromAbove ? -BubbleOffset : BubbleOffset), pivotY: fromAbove ? 0 : 1);

        // Which way the body is turned depends on where it has come to stand.
        SetTextLabelText(textComponent.gameObject.ActiveSelf, null);
        textComponent.PointAt(finger.Position);
        if (isDrag)
        {
            FingerMove();
        }
    }

    public bool CanvasToCanvasPos(RectTransform rect, Canvas targetCanvas, Canvas sourceCanvas, out Vector2 point) =>
        UISpace.ScreenToLocal(
            targetCanvas.GameObject.RectTransform!,
            UISpace.WorldToScreen(sourceCanvas.Lens, AimAt(rect)),
            targetCanvas.Lens,
            out point);

    /// <summary>Shows the step's drag, over and over.</summary>
    public void FingerMove()
    {
        GuideConfigData? step = Guide.GetGuideInfo(Guide.GuideId, Guide.GuideIdx);
        if (FindPlace(step?.strBtnName2) is not { } source || FindPlace(step?.strBtnName3) is not { } destination)
        {
            return;
        }

        fingerTween?.Kill();
        finger.AnchoredPosition = PointOver(source);
        fingerTween = Own(finger.TweenAnchoredPosition(PointOver(destination), DragSeconds).WithLoops(Tween.Forever));
    }

    /// <summary>The control's pivot; or its middle if that is on its edge, where a tap would miss.</summary>
    private static Vector3 AimAt(RectTransform control) => control.Pivot is { X: > 0 and < 1, Y: > 0 and < 1 }
        ? control.Position
        : control.TransformPoint(new Vector3(control.Rect.Center, 0));

    /// <summary>A cell of the grid, written "x,y", or a seat by the name of its object.</summary>
    private static BoardPlace? FindPlace(string? name)
    {
        BattleMapProxy map = BattleMapProxy.Instance;
        return map.GetEmbattleCellContainer.Cast<EmbattleCell>()
                .FirstOrDefault(cell => name == string.Create(CultureInfo.InvariantCulture, $"{cell.placeX},{cell.placeY}"))
            ?? (BoardPlace?)map.GetSeatContainer.Find(seat => seat.cellObj.Name == name);
    }

    private Vector2 PointOver(BoardPlace place)
    {
        Vector2 onScreen = UISpace.WorldToScreen(Camera.Main, place.cellObj.Transform.Position);
        UISpace.ScreenToLocal(rectTransform, onScreen, Canvas!.Lens, out Vector2 local);
        return local;
    }

    private void PlaceBubble(Vector2 position, float pivotY)
    {
        RectTransform bubble = textComponent.rectTransform;
        bubble.Pivot = new Vector2(BubblePivotX, pivotY);
        Layout.Force();
        Vector2 size = bubble.Size;
        Vector2 edge = Find<CanvasScaler>().ReferenceResolution / 2;
        bubble.AnchoredPosition = new Vector2(
            position.X + size.X > edge.X ? edge.X - 0.9f * size.X : position.X,
            position.Y + size.Y > edge.Y ? position.Y - size.Y : position.Y);

        // The body reaches beyond the text, and must not leave the screen on either side.
        (float left, float right) = textComponent.Edges;
        float limit = edge.X - ScreenMargin;
        bubble.AnchoredPosition += new Vector2(Math.Max(0, -limit - left) - Math.Max(0, right - limit), 0);
    }
}
