namespace Engine.Physics;

/// <summary>Two colliders as an unordered key: the lower id comes first.</summary>
internal readonly record struct ColliderPair(int First, int Second)
{
    public static ColliderPair Of(Collider a, Collider b) => a.Id < b.Id ? new(a.Id, b.Id) : new(b.Id, a.Id);
}
