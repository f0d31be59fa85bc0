using System.Globalization;

namespace Game;

/// <summary>A short text on a dark band that rises, fades and closes itself, in real time.</summary>
public sealed class CommonTipsWindow : UIWindow
{
    private const float RiseSeconds = 3;
    private const float UsualDistance = 200;
    private const float FadeDelay = 1;
    private const float FadeSeconds = 5;

    private static readonly Color BandColor = Color.FromBytes(38, 38, 38);

    private Text tips = null!;
    private Text label = null!;
    private Image bg = null!;
    private Tween? tween;
    private Tween? fadeTween;
    private Tween? bgTween;

    /// <summary>Names its scene object, which later toasts use again.</summary>
    public string UID { get; private set; } = "";

    public void CommonTips(string content, float distance, Vector2 position, Color color)
    {
        tween?.Kill();
        fadeTween?.Kill();
        bgTween?.Kill();

        // The outer text is never seen: it gives the band its width, with a tab's margin on either side.
        (tips.Value, tips.Color) = ($"\t{content}\t", Color.Clear);
        (label.Value, label.Color) = (content, color);
        bg.Color = BandColor;

        // Heights count from the middle of the screen, whatever the anchor.
        RectTransform rect = tips.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.AnchoredPosition = position;
        rect.LocalPosition = rect.LocalPosition with { Y = position.Y };
        tween = Own(rect.TweenLocalY(position.Y + (distance == 0 ? UsualDistance : distance), RiseSeconds))
            .WithEase(Ease.OutQuint)
            .Unscaled()
            .OnComplete(() => SendNotification(CommonTipsMediator.CLOSEWINDOW, this));
        fadeTween = Fade(label);
        bgTween = Fade(bg);
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        (tips, label, bg) = (Find<Text>("Tips"), Find<Text>("Tips/Tips"), Find<Image>("Tips/Bg"));
        UID = go.InstanceId.ToString(CultureInfo.InvariantCulture);
        if (userdata is OpenTipsParam tip)
        {
            CommonTips(tip.content, tip.distance, tip.startPos, tip.col);
        }
    }

    private Tween Fade(Graphic graphic) => Own(graphic.TweenColor(Color.Clear, FadeSeconds)).WithDelay(FadeDelay).Unscaled();
}
