using Framework.Core;

namespace Framework.DataNodes;

/// <summary>A named node of the data tree with one typed value and ordered children.</summary>
public sealed class DataNode
{
    private readonly List<DataNode> _children = [];
    private object? _data;

    internal DataNode(string name, DataNode? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public DataNode? Parent { get; }

    /// <summary>The path from the root, names joined by '.'; the root's is empty.</summary>
    public string FullName => Parent is null ? Name : Parent.Parent is null ? Name : $"{Parent.FullName}.{Name}";

    public bool HasData => _data is not null;

    public int ChildCount => _children.Count;

    public IReadOnlyList<DataNode> Children => _children;

    /// <summary>The value; an error when it holds a value of another type. An empty node gives the default.</summary>
    public T? GetData<T>()
    {
        if (_data is null)
        {
            return default;
        }

        if (_data is T typed)
        {
            return typed;
        }

        throw new FrameworkException($"Data node '{FullName}' holds {_data.GetType().Name}, not {typeof(T).Name}.");
    }

    public void SetData<T>(T data) => _data = data;

    public DataNode? GetChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public DataNode GetOrAddChild(string name)
    {
        DataNodePath.RequireValidName(name);
        var child = GetChild(name);
        if (child is null)
        {
            child = new DataNode(name, this);
            _children.Add(child);
        }

        return child;
    }

    public bool RemoveChild(string name)
    {
        var child = GetChild(name);
        if (child is null)
        {
            return false;
        }

        child.Clear();
        return _children.Remove(child);
    }

    /// <summary>Drops the value and every child.</summary>
    public void Clear()
    {
        _data = null;
        foreach (var child in _children)
        {
            child.Clear();
        }

        _children.Clear();
    }

    public override string ToString() => $"{FullName} = {_data ?? "<empty>"}";
}
