namespace Game;

/// <summary>Stands beside the animator of the box's card, and passes on the end of its reveal.</summary>
public sealed class AnimatorEventReceiver : NotifierBehaviour
{
    public void OpenBoxFinish() => SendNotification(OpenBoxMediator.ON_TWEEN_FINISH);
}
