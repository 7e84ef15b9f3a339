/*
 * Forwards to the host's data node manager and keeps no state of its own, so a node changed here
 * is changed for whoever else uses that manager.
 */
using Framework.Core;

namespace Framework.DataNodes;

/// <summary>The data node store (see <see cref="DataNodeManager"/>).</summary>
public sealed class DataNodeComponent : FrameworkComponent
{
    private DataNodeManager Manager => Host.DataNodes;

    public DataNode Root => Manager.Root;

    public DataNode? GetNode(string path, DataNode? start = null) => Manager.GetNode(path, start);

    public DataNode GetOrAddNode(string path, DataNode? start = null) => Manager.GetOrAddNode(path, start);

    /// <summary>
    /// Throws when the node is missing, while the overload with a default returns that default for
    /// a missing or empty node.
    /// </summary>
    public T? GetData<T>(string path, DataNode? start = null) => Manager.GetData<T>(path, start);

    public T GetData<T>(string path, T defaultValue, DataNode? start = null) => Manager.GetData(path, defaultValue, start);

    /// <summary>
    /// Creates missing nodes on the way before storing, so a write can grow the tree where GetData
    /// cannot.
    /// </summary>
    public void SetData<T>(string path, T data, DataNode? start = null) => Manager.SetData(path, data, start);

    public bool RemoveNode(string path, DataNode? start = null) => Manager.RemoveNode(path, start);

    public void Clear() => Manager.Clear();
}
