/*
 * Keeps clone markers on their allies: a CloneMediatorParam body binds a marker and aims its
 * target at the ally, while DESTROY_ALLSHIELD removes the markers.
 */
namespace Game;

/// <summary>Moves the clone markers from ally to ally, and takes them away when the fight begins.</summary>
public sealed class SkillCloneMediator(object? view) : PreviewMediator<ulong>(NAME, view)
{
    public const string NAME = "Game.SkillCloneMediator";

    public override string[] ListNotificationInterests() =>
        [Notice.RIGISTER_SHIELDDATA, Notice.MODIFICATION_SHIELDDAT, Notice.DESTROY_ALLSHIELD];

    public override void HandleNotification(Notification notification)
    {
        // The body's type decides first, because SkillShieldMediator listens to the same two
        // notices with a different body, which must be ignored here.
        if (notification.Body is CloneMediatorParam(var marker, var ally))
        {
            Bind(marker, ally, isFirst: notification.Name == Notice.RIGISTER_SHIELDDATA)
                ?.GetComponent<TargetComponent>()?.target = EntityManager.Instance.Find(ally);
        }
        else if (notification.Name == Notice.DESTROY_ALLSHIELD)
        {
            DestroyAll();
        }
    }
}
