/*
 * Checks the tree of values in DataNodeManager: paths, defaults, type checks and removal. Dots,
 * slashes and backslashes all separate names, and SetData creates the nodes along the path, so the
 * tests write a value first and then look it up, in part by another spelling.
 */
using Framework.Core;
using Framework.DataNodes;

namespace Framework.Tests.DataNodes;

public sealed class DataNodeManagerTests
{
    private readonly DataNodeManager _nodes = new();

    [Fact]
    public void Values_are_addressed_by_path_with_any_separator()
    {
        _nodes.SetData("Player.Stats/Coins", 12);
        _nodes.SetData("StrategyTimerAdFlagTIMER", true);

        Assert.Equal(12, _nodes.GetData<int>("Player/Stats\\Coins"));
        Assert.Equal("Player.Stats.Coins", _nodes.GetNode("Player.Stats.Coins")!.FullName);
        Assert.True(_nodes.GetData<bool>("StrategyTimerAdFlagTIMER"));
        // Player and the long flag name; Stats and Coins lie deeper, below Player.
        Assert.Equal(2, _nodes.Root.ChildCount);
        // A path may also start from a given node, and it leads to the same object as the full
        // path from the root.
        Assert.Same(_nodes.GetNode("Coins", _nodes.GetNode("Player.Stats")), _nodes.GetNode("Player.Stats.Coins"));
    }

    [Fact]
    public void A_missing_node_is_absent_or_gives_the_default_and_a_wrong_type_is_refused()
    {
        _nodes.SetData("Flag", true);

        Assert.Null(_nodes.GetNode("Nothing.Here"));
        Assert.False(_nodes.GetData("Nothing", false));
        // Without a default to fall back on, a missing node is an error.
        Assert.Throws<FrameworkException>(() => _nodes.GetData<bool>("Nothing"));
        Assert.Throws<FrameworkException>(() => _nodes.GetData<int>("Flag"));
        // Two dots in a row leave an empty name between them, which is refused.
        Assert.Throws<FrameworkException>(() => _nodes.SetData("Bad..Path", 1));
    }

    [Fact]
    public void Removing_a_node_removes_its_subtree()
    {
        _nodes.SetData("A.B.C", 1);
        _nodes.SetData("A.D", 2);

        Assert.True(_nodes.RemoveNode("A.B"));
        Assert.Null(_nodes.GetNode("A.B.C"));
        Assert.Equal(2, _nodes.GetData<int>("A.D"));
        // The node is already gone, so there is nothing to remove; its sibling A.D was left alone.
        Assert.False(_nodes.RemoveNode("A.B"));
    }
}
