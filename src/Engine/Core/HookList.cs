namespace Engine.Core;

/// <summary>
/// The behaviours that receive one repeating hook, in the order they started. Removal leaves a hole
/// that is closed after the walk, so hooks may enable, disable and destroy freely while it runs and
/// the walk never allocates.
/// </summary>
internal sealed class HookList
{
    private readonly int _slot;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private int _walkers;

    public HookList(int slot) => _slot = slot;

    public int Count => _count - _holes;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.HookSlots[_slot] >= 0)
        {
            return;
        }

        if (_count == _items.Length)
        {
            Compact();
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }
        }

        behaviour.HookSlots[_slot] = _count;
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.HookSlots[_slot];
        if (index < 0)
        {
            return;
        }

        _items[index] = null;
        behaviour.HookSlots[_slot] = -1;
        _holes++;
    }

    /// <summary>Calls <paramref name="hook"/> for every member present when the walk began.</summary>
    public void Walk(Action<Behaviour> hook)
    {
        var end = _count;
        _walkers++;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var behaviour = _items[i];
                if (behaviour is not null)
                {
                    hook(behaviour);
                }
            }
        }
        finally
        {
            _walkers--;
            if (_walkers == 0 && _holes > 0)
            {
                Compact();
            }
        }
    }

    private void Compact()
    {
        if (_walkers > 0 || _holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var behaviour = _items[read];
            if (behaviour is null)
            {
                continue;
            }

            behaviour.HookSlots[_slot] = write;
            _items[write++] = behaviour;
        }

        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
