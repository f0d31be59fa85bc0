/*
 * Builds behaviour trees from XML, runs them on a headless host and compares the words their nodes
 * say. The engine creates the nodes from element names, so they cannot be handed a test's own
 * objects; Say and Flag therefore talk to the tests through the static Said and Raised. The
 * constructor registers the node types and empties both sets before a test body runs, and Run then
 * loads the XML and attaches the tree to an object.
 */
using Tovrel.Engine.Assets;
using Tovrel.Engine.BehaviourTrees;

namespace Tovrel.Engine.Tests.BehaviourTrees;

public sealed class BehaviourTreeTests : IDisposable
{
    private static readonly List<string> Said = [];
    private static readonly HashSet<string> Raised = [];

    private readonly HeadlessHost host = new();

    public BehaviourTreeTests()
    {
        ComponentTypes.Register(typeof(Say).Assembly);
        Said.Clear();
        Raised.Clear();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Siblings run in order until one fails, so a false Flag silences what follows it. In the
    /// first Race the 0.2 second wait wins and stops the branch that would say "a" at 0.5. In the
    /// last case Outer passes Twice its own word "b" and its child "c", and Twice says "a" and then
    /// that pair two times: a b c b c.
    /// </summary>
    [Theory]
    [InlineData("""<Say word="a"/><Flag name="down"/><Say word="b"/>""", "a")]
    [InlineData("""<Selector><Flag name="down"/><Say word="a"/><Say word="b"/></Selector><Say word="c"/>""", "a c")]
    [InlineData("""<Not><Say word="a"/><Flag name="down"/></Not><Not><Flag name="up"/></Not><Say word="b"/>""", "a")]
    [InlineData("""<Until><Flag name="up"/><Flag name="down"/></Until><Say word="a"/>""", "")]
    [InlineData(
        """<Race><Sequence><Wait seconds="0.5"/><Say word="a"/></Sequence><Wait seconds="0.2"/></Race><Say word="b"/>""", "b")]
    [InlineData("""<Race><Wait seconds="0.2"/><Flag name="down"/></Race><Say word="a"/>""", "")]
    [InlineData("""
        <Subtree name="Twice" params="word"><Say word="$word"/><Children/><Children/></Subtree>
        <Subtree name="Outer" params="word"><Twice word="a"><Say word="$word"/><Children/></Twice></Subtree>
        <Outer word="b"><Say word="c"/></Outer>
        """, "a b c b c")]
    public void Runs(string nodes, string said)
    {
        Raised.Add("up");
        Run(nodes);

        host.Run(1);

        Assert.Equal(said, string.Join(" ", Said));
    }

    [Fact]
    public void A_tree_waits_pauses_and_restarts_with_its_stopped_branches_afresh()
    {
        BehaviourTree tree = Run("""
            <Integer name="Stage"/>
            <SetInteger name="Stage" value="7"/>
            <Race><Until><Flag name="go"/></Until><Sequence><Say word="start"/><Wait seconds="99"/></Sequence></Race>
            <Say word="end"/>
            """);
        tree.RestartWhenComplete = true;
        host.Step(5);
        Assert.Equal(7, tree.GetInteger("Stage"));

        tree.Enabled = false;
        // Raised while the tree is off, the flag has no effect yet: "end" is missing until the
        // tree is enabled again.
        Raised.Add("go");
        host.Step(5);
        Assert.Equal(["start"], Said);

        tree.Enabled = true;
        host.Step();
        // Lowered before the restarted tree runs on, or the Until would let it finish again. The
        // second "start" shows that the stopped Sequence begins anew and does not go back to its
        // 99 second wait.
        Raised.Clear();
        host.Step(5);
        Assert.Equal(["start", "end", "start"], Said);
    }

    [Theory]
    [InlineData("<Image/>", "<Image> is neither a node nor a subtree")]
    [InlineData("<System.Object/>", "is neither a node nor a subtree")]
    [InlineData("""<Say secret="x"/>""", "Say has no such field")]
    [InlineData("""<Wait seconds="soon"/>""", "is not a number")]
    [InlineData("<Say><Say/></Say>", "takes no children")]
    [InlineData("<Until/>", "needs children")]
    [InlineData("""<SetInteger name="Lost"/>""", "declares \"Lost\"")]
    [InlineData("""<Subtree name="A" params="x"><Say/></Subtree><A/>""", "<A> needs x")]
    [InlineData("""<Subtree name="A"><A/></Subtree><A/>""", "uses itself")]
    public void A_fault_names_its_file_and_line(string nodes, string problem)
    {
        Assert.Null(Load($"\n\n{nodes}"));

        Assert.Contains("Tree.xml:3: ", host.Errors[0]);
        // Marks the error as foreseen; one left over would make the host's Dispose throw.
        host.ExpectError(problem);
    }

    private static BehaviourTreeAsset? Load(string nodes)
    {
        Catalogue.Supplied.AddXml("Tree.xml", $"<BehaviourTree>{nodes}</BehaviourTree>");
        return Catalogue.Load<BehaviourTreeAsset>("Tree");
    }

    private static BehaviourTree Run(string nodes)
    {
        var tree = new GameObject("Host").AddComponent<BehaviourTree>();
        // Content stays null when loading fails, and the logged error then surfaces in Dispose.
        tree.Content = Load(nodes);
        return tree;
    }

    public sealed class Say : ActionNode
    {
        [Data]
        public string Word { get; set; } = "";

        /// <summary>
        /// Without the Data attribute the loader does not accept this as a field, which the case
        /// with secret="x" relies on.
        /// </summary>
        public string Secret { get; set; } = "";

        protected override void OnStart() => Said.Add(Word);
    }

    public sealed class Flag : ConditionNode
    {
        [Data]
        public string Name { get; set; } = "";

        /// <summary>
        /// Looks the name up whenever it is asked, so a test can change the answer in the middle of
        /// a run.
        /// </summary>
        protected override bool Holds() => Raised.Contains(Name);
    }
}
