/*
 * Keeps returned records on a stack and hands them out newest first, calling the factory only when
 * the stack is empty. A set mirrors the stack so that a second release is caught. The stack, the
 * set and the counters are read and changed only under the lock on the stack, which keeps them in
 * step. ReferencePool holds these collections by record type and forwards its calls here.
 */
using Framework.Core;

namespace Framework.References;

/// <summary>The free records of one type. Locked, because a record may be taken on a worker thread
/// (a web result) and released on the main thread.</summary>
internal sealed class ReferenceCollection
{
    private readonly Stack<IReference> _free = new();
    /// <summary>
    /// Compares by identity, so two different records that count as equal do not look like a double
    /// release.
    /// </summary>
    private readonly HashSet<IReference> _freeSet = new(ReferenceEqualityComparer.Instance);
    private readonly Func<IReference> _create;
    /// <summary>
    /// Rises on acquire and falls on release; filling or trimming the pool leaves it alone.
    /// </summary>
    private int _usingCount;
    private int _acquireCount;
    private int _releaseCount;
    private int _addCount;
    private int _removeCount;

    public ReferenceCollection(Type type, Func<IReference> create)
    {
        Type = type;
        _create = create;
    }

    public Type Type { get; }

    public IReference Acquire()
    {
        lock (_free)
        {
            _usingCount++;
            _acquireCount++;
            if (_free.TryPop(out var reference))
            {
                _freeSet.Remove(reference);
                return reference;
            }

            _addCount++;
        }

        // Runs outside the lock, so a slow constructor does not hold up other threads.
        return _create();
    }

    public void Release(IReference reference)
    {
        reference.Clear();
        lock (_free)
        {
            if (!_freeSet.Add(reference))
            {
                throw new FrameworkException($"A {Type.Name} was released twice.");
            }

            _free.Push(reference);
            _releaseCount++;
            _usingCount--;
        }
    }

    public void Add(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var reference = _create();
            lock (_free)
            {
                _freeSet.Add(reference);
                _free.Push(reference);
                _addCount++;
            }
        }
    }

    public void Remove(int count)
    {
        lock (_free)
        {
            // Stops when the stack runs dry: Remove(10) with 3 free records drops and counts 3.
            for (var i = 0; i < count && _free.TryPop(out var reference); i++)
            {
                _freeSet.Remove(reference);
                _removeCount++;
            }
        }
    }

    public void RemoveAll()
    {
        lock (_free)
        {
            _removeCount += _free.Count;
            _free.Clear();
            _freeSet.Clear();
        }
    }

    public ReferencePoolInfo Info()
    {
        lock (_free)
        {
            return new ReferencePoolInfo(Type, _free.Count, _usingCount, _acquireCount, _releaseCount, _addCount, _removeCount);
        }
    }
}
