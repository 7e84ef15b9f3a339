using Framework.Core;

namespace Framework.DataNodes;

/// <summary>
/// The data node store: a tree of named values addressed by path ("Player.Stats.Coins"). Paths are
/// relative to <see cref="Root"/> unless a start node is given.
/// </summary>
public sealed class DataNodeManager : FrameworkModule
{
    public DataNode Root { get; } = new(string.Empty, null);

    /// <summary>The node at the path, or null when any part of it is missing.</summary>
    public DataNode? GetNode(string path, DataNode? start = null)
    {
        var node = start ?? Root;
        foreach (var name in DataNodePath.Split(path))
        {
            node = node.GetChild(name);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>The node at the path, creating whatever is missing on the way.</summary>
    public DataNode GetOrAddNode(string path, DataNode? start = null)
    {
        var node = start ?? Root;
        foreach (var name in DataNodePath.Split(path))
        {
            node = node.GetOrAddChild(name);
        }

        return node;
    }

    /// <summary>The value at the path; an error when the node does not exist or holds another type.</summary>
    public T? GetData<T>(string path, DataNode? start = null) =>
        (GetNode(path, start) ?? throw new FrameworkException($"Data node '{path}' does not exist.")).GetData<T>();

    /// <summary>The value at the path, or <paramref name="defaultValue"/> when the node is missing or empty.</summary>
    public T GetData<T>(string path, T defaultValue, DataNode? start = null)
    {
        var node = GetNode(path, start);
        return node is { HasData: true } ? node.GetData<T>()! : defaultValue;
    }

    public void SetData<T>(string path, T data, DataNode? start = null) => GetOrAddNode(path, start).SetData(data);

    public bool RemoveNode(string path, DataNode? start = null)
    {
        var names = DataNodePath.Split(path);
        if (names.Length == 0)
        {
            throw new FrameworkException("The root data node cannot be removed.");
        }

        var parent = GetNode(string.Join('.', names[..^1]), start);
        return parent is not null && parent.RemoveChild(names[^1]);
    }

    public void Clear() => Root.Clear();

    public override void Shutdown() => Clear();
}
