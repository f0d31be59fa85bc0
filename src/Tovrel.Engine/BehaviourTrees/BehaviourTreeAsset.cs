using System.Xml.Linq;
using Tovrel.Engine.Assets;

namespace Tovrel.Engine.BehaviourTrees;

/// <summary>A tree as content has written it. Each <see cref="BehaviourTree"/> runs nodes of its own.</summary>
public sealed class BehaviourTreeAsset : Asset
{
    private readonly XElement source;

    /// <exception cref="ContentException">The tree has a fault.</exception>
    internal BehaviourTreeAsset(string name, XElement source)
        : base(name)
    {
        this.source = source;
        Instantiate([]);
    }

    internal TreeNode Instantiate(Dictionary<string, int> variables) => new TreeReader(variables).ReadRoot(source);
}
