namespace Tovrel.Engine.Assets;

/// <summary>What an asset's bytes hold. Assets of different kinds may share a key.</summary>
public enum AssetKind
{
    Template,
    Scene,
    Style,
    AnimationSet,
    Atlas,
    Texture,
    Sound,
    Text,
    BehaviourTree,
}
