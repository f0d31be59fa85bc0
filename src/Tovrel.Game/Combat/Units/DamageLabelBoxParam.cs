namespace Game;

/// <summary>A number to show over a unit.</summary>
/// <param name="type"><see cref="Heal"/>, <see cref="PlayerHurt"/> or <see cref="EnemyHurt"/>.</param>
public readonly record struct DamageLabelBoxParam(int type, float damage, Vector3 targetPos, float distance, ulong targetUid)
{
    public const int Heal = 1;
    public const int PlayerHurt = 2;
    public const int EnemyHurt = 3;
}
