namespace Tovrel.Engine.Rendering;

/// <summary>How a <see cref="SpriteGroup"/> holds its x-y plane.</summary>
public enum Facing
{
    /// <summary>Stands facing the camera.</summary>
    Camera,

    /// <summary>Stands facing the camera, mirrored while its object looks to the left. Draw it looking right.</summary>
    Mirrored,

    /// <summary>Faces the camera, turned so that its +x points the way its object flies.</summary>
    Aimed,

    /// <summary>Lies on the ground, its +y away from the player, however its object is turned.</summary>
    Ground,

    /// <summary>Turns with its object.</summary>
    Free,
}

/// <summary>
/// Draws the renderers below it as one flat picture, which is sorted, tinted and faded as one. A group inside a
/// group is a picture of its own.
/// </summary>
public sealed class SpriteGroup : WorldRenderer
{
    /// <summary>A unit that walks straight up or down the screen keeps the side it was looking to.</summary>
    private const float TurnThreshold = 0.15f;

    private static readonly Matrix4x4 Flat = Matrix4x4.CreateRotationX(MathF.PI / 2);
    private static readonly List<(WorldRenderer Renderer, Matrix4x4 ToWorld)> Gathered = [];
    private bool looksLeft;

    [Data]
    public Facing Facing { get; set; }

    internal override SpriteGroup? Group => null;

    internal override void Draw(in WorldPainter painter, in Matrix4x4 toWorld, Color tint)
    {
        Gathered.Clear();
        Gather(Transform, Facing == Facing.Free ? toWorld : Pose(painter.View));
        foreach ((WorldRenderer renderer, Matrix4x4 itsToWorld) in Gathered)
        {
            renderer.Draw(painter, itsToWorld, Tint * tint);
        }
    }

    private Matrix4x4 Pose(in CameraView view)
    {
        var pose = Matrix4x4.CreateScale(Transform.WorldScale);
        Vector3 forward = view.ToView(Transform.Forward);
        if (Facing == Facing.Mirrored)
        {
            looksLeft = MathF.Abs(forward.X) > TurnThreshold ? forward.X < 0 : looksLeft;
            pose.M11 *= looksLeft ? -1 : 1;
        }
        else if (Facing == Facing.Aimed)
        {
            pose *= Matrix4x4.CreateRotationZ(MathF.Atan2(forward.Y, forward.X));
        }

        pose *= Facing == Facing.Ground ? Flat : Matrix4x4.CreateFromQuaternion(view.Rotation);
        pose.Translation = Transform.Position;
        return pose;
    }

    private static void Gather(Transform node, in Matrix4x4 toWorld)
    {
        IReadOnlyList<Component> components = node.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is WorldRenderer { IsActiveAndEnabled: true } renderer and not SpriteGroup)
            {
                int place = Gathered.Count;
                while (place > 0 && Gathered[place - 1].Renderer.Order > renderer.Order)
                {
                    place--;
                }

                Gathered.Insert(place, (renderer, toWorld));
            }
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = node.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GetComponent<SpriteGroup>() is null)
            {
                Gather(child, child.LocalToParent * toWorld);
            }
        }
    }
}
