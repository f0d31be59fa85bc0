namespace Game;

/// <summary>Rectangles on the ground.</summary>
public static class Areas
{
    /// <summary>Strictly inside, at any height.</summary>
    public static bool PointInRectangleCheck(Vector3 point, Vector3 centre, float width, float depth) =>
        MathF.Abs(point.X - centre.X) < width / 2 && MathF.Abs(point.Z - centre.Z) < depth / 2;

    /// <summary>The extent of a skill's area along x and z, in world units.</summary>
    public static (float Horizontal, float Vertical) Of(SkillConfigData skill) => (
        BattleMapProxy.Instance.GetPlayerEmbattleHorizontalDistance() * (2 * skill.horizontalCount + 1),
        BattleMapProxy.Instance.GetPlayerEmbattleVerticalDistance() * (2 * skill.verticalCount + 1));
}
