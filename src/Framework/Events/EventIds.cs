namespace Framework.Events;

/// <summary>
/// Hands out one event id per record type. Ids are numbered in the order kinds are first asked
/// for, so two kinds can never share one (a hash of the type could collide).
/// </summary>
public static class EventIds
{
    private static int s_last;

    public static int Of<T>()
        where T : GameEventArgs => Holder<T>.Id;

    private static class Holder<T>
    {
        public static readonly int Id = Interlocked.Increment(ref s_last);
    }
}
