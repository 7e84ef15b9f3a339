namespace Vexo.Tools;

/// <summary>A cursor over a list that steps forwards, backwards or to a random other entry.</summary>
public class ListEnumerator<T>
{
    public ListEnumerator(IList<T> list)
        : this(list, 0)
    {
    }

    /// <summary>Starts at <paramref name="index"/>; one past either end wraps to the other end.</summary>
    public ListEnumerator(IList<T> list, int index)
    {
        List = list;
        Index = VexoTools.Math.ClampRewind(index, 0, list.Count - 1);
    }

    public IList<T> List { get; set; }

    public int Index { get; set; }

    public T Current =>
        VexoTools.List.IsInRange(List, Index) ? List[Index] : throw new ArgumentOutOfRangeException(nameof(Index), "Enumeration Complete Please Reset");

    public virtual void Reset() => Index = 0;

    public virtual bool Next() => StepTo(Index + 1);

    public virtual bool Previous() => StepTo(Index - 1);

    /// <summary>Moves to a random entry other than the current one whenever the list has more than one.</summary>
    public virtual void Random()
    {
        var previous = Index;
        Index = VexoTools.List.GetRandomIndex(List);
        if (Index == previous && !Next())
        {
            Previous();
        }
    }

    private bool StepTo(int index)
    {
        if (!VexoTools.List.IsInRange(List, index))
        {
            return false;
        }

        Index = index;
        return true;
    }
}
