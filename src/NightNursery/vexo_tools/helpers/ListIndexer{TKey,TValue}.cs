namespace Vexo.Tools;

/// <summary>Entries of a list reached by a key each entry names for itself.</summary>
public class ListIndexer<TKey, TValue>
    where TKey : notnull
{
    public ListIndexer()
    {
    }

    public ListIndexer(IList<TValue> list, Func<TValue, TKey> keyOf)
    {
        Setup(list, keyOf);
    }

    public Dictionary<TKey, TValue> Dictionary { get; set; } = [];

    public TValue this[TKey key] =>
        Contains(key) ? Dictionary[key] : throw new ArgumentException(key + " Not Definded In ListIndexer");

    /// <summary>Adds every entry under its key; two entries with one key fail as the map does.</summary>
    public void Setup(IList<TValue> list, Func<TValue, TKey> keyOf)
    {
        foreach (var entry in list)
        {
            Dictionary.Add(keyOf(entry), entry);
        }
    }

    public bool Contains(TKey key) => Dictionary.ContainsKey(key);

    public void Add(TKey key, TValue value) => Dictionary.Add(key, value);

    public bool Remove(TKey key) => Dictionary.Remove(key);

    public void Clear() => Dictionary.Clear();
}
