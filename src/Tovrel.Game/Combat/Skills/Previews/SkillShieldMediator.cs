/*
 * Binds shield indicators to units and mirrors those bindings into the shieldEffect of the battle
 * records. Marks, keyed by indicator, is the source for both hiding and the records. A broken
 * shield or the end of the map only deactivates objects, whereas SHIELD_DESTROY drops the binding
 * and the entity.
 */
namespace Game;

/// <summary>Moves the shield indicators from ally to ally, and hides them when the shield breaks or the fight ends.</summary>
public sealed class SkillShieldMediator(object? view) : PreviewMediator<ulong>(NAME, view)
{
    public const string NAME = "Game.SkillShieldMediator";

    public override string[] ListNotificationInterests() =>
    [
        Notice.RIGISTER_SHIELDDATA, Notice.MODIFICATION_SHIELDDAT,
        Notice.SHIELD_FAILURE, Notice.SHIELD_DESTROY, Notice.MapGameEnd,
    ];

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Name, notification.Body)
        {
            // Must stay above the general ShieldMediatorParam case, which would otherwise take a
            // broken shield for a move and bind it again.
            case (Notice.SHIELD_FAILURE, ShieldMediatorParam broken):
                Hide(broken.holderGuid);
                break;
            case (_, ShieldMediatorParam(var indicator, var unit)):
                Bind(indicator, unit, isFirst: notification.Name == Notice.RIGISTER_SHIELDDATA)
                    ?.GetComponent<TargetComponent>()?.target = EntityManager.Instance.Find(unit);
                UpdateRecords();
                break;
            case (Notice.MapGameEnd, _):
                Hide(onlyOn: null);
                break;
            case (Notice.SHIELD_DESTROY, ulong indicator):
                Destroy(indicator);
                break;
        }
    }

    /// <summary>A unit has one shield, however many allies offered theirs, so all of their indicators go together.</summary>
    private void Hide(ulong? onlyOn)
    {
        foreach ((ulong indicator, ulong unit) in Marks)
        {
            // With null, the unit is compared with itself, so every indicator matches.
            if (unit == (onlyOn ?? unit))
            {
                EntityManager.Instance.Find(indicator)?.gameObject?.SetActive(false);
            }
        }
    }

    private void Destroy(ulong indicator)
    {
        if (!Marks.Remove(indicator))
        {
            Log.Error("删除护盾特效失败");
            return;
        }

        // The mark is already gone, so the rebuild that follows cannot write this indicator back
        // into a record.
        EntityManager.Instance.Destroy(indicator);
        UpdateRecords();
    }

    private void UpdateRecords()
    {
        // Clearing first keeps a unit from holding an indicator that has moved on. If several
        // share a unit, the last one enumerated stays in its record.
        foreach (BattlePropertyVO record in BattleProxy.Instance.Records)
        {
            record.shieldEffect = 0;
        }

        foreach ((ulong indicator, ulong unit) in Marks)
        {
            BattleProxy.Instance.GetPropertyToDic(unit)?.shieldEffect = indicator;
        }
    }
}
