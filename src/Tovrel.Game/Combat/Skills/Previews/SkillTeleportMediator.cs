/*
 * Resolves the coordinates in a teleport notice to a cell, binds the marker to that cell and gives
 * it the cell's pose; DESTROY_ALLEFF removes the markers.
 */
namespace Game;

/// <summary>Moves the teleport markers from cell to cell, and takes them away when the fight begins.</summary>
public sealed class SkillTeleportMediator(object? view) : PreviewMediator<EmbattleCell>(NAME, view)
{
    public const string NAME = "Game.SkillTeleportMediator";

    public override string[] ListNotificationInterests() =>
        [Notice.RIGISTER_TELEPORTEFF, Notice.MODIFICATION_TELEPORTEFF, Notice.DESTROY_ALLEFF];

    public override void HandleNotification(Notification notification)
    {
        if (notification.Body is TeleportMediatorParam(var guid, var x, var y))
        {
            EmbattleCell cell = BattleMapProxy.Instance.GetEmbattleCellFormPlace(x, y);
            // If Bind yields no entity, there is nothing to pose. Otherwise the marker takes the
            // cell's scale too, not just its place and rotation.
            if (Bind(guid, cell, isFirst: notification.Name == Notice.RIGISTER_TELEPORTEFF) is { } marker)
            {
                Transform pose = cell.cellObj.Transform;
                (marker.Position, marker.Rotation, marker.LocalScale) = (pose.Position, pose.Rotation, pose.LocalScale);
            }
        }
        else if (notification.Name == Notice.DESTROY_ALLEFF)
        {
            DestroyAll();
        }
    }
}
