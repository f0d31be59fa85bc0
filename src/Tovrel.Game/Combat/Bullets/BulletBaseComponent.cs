namespace Game;

/// <summary>A projectile's flight.</summary>
public class BulletBaseComponent : BaseComponent
{
    /// <summary>From a unit's feet to where shots leave and arrive.</summary>
    public static readonly Vector3 Lift = new(0, 0.75f, 0);

    /// <summary>The upward speed with which an arc begins; 0 for a straight flight.</summary>
    protected float bulletSpeedY;

    protected float curBulletSpeedY;

    private Vector3 dir;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        (bulletSpeedY, curBulletSpeedY) = (0, 0);
        dir = Vector3.Transform(Vector3.UnitZ, entity.Rotation);
    }

    /// <summary>One frame's flight towards the target or, without one, straight on.</summary>
    public void Fly(Entity? target, float speed)
    {
        float step = speed * Time.Delta;
        if (target is not null)
        {
            Vector3 way = target.Position + Lift - Entity.Position;
            dir = way.Normalized();

            // In a long frame it would otherwise pass through its target.
            step = MathF.Min(step, way.Length());
            if (bulletSpeedY != 0 && step > 0)
            {
                float secondsToGo = way.Length() / speed;
                curBulletSpeedY -= 2 * bulletSpeedY * MathF.Min(Time.Delta / secondsToGo, 1);
            }
        }

        Entity.Rotation = Rotations.Look(dir);
        Entity.Position += dir * step + curBulletSpeedY * Time.Delta * Vector3.UnitY;
    }

    /// <summary>Whether it has reached a unit that can be hit.</summary>
    public bool Touches(Entity target)
    {
        if (BattleProxy.Instance.GetPropertyToDic(target.GUID) is not { } record || !BattleProxy.Instance.NpcIsVaild(record))
        {
            return false;
        }

        float size = 2 * record.npcColliderRadius * target.LocalScale.X;
        return Areas.PointInRectangleCheck(Entity.Position, target.Position, size, size);
    }
}
