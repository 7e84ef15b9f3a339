using System.Numerics;

namespace Engine.UI;

/// <summary>Finds the neighbour a navigation move lands on when none was named explicitly.</summary>
public static class NavigationSearch
{
    /// <summary>
    /// The index of the candidate that a move from <paramref name="from"/> reaches, or -1. Only
    /// candidates whose centre lies beyond the edge facing the move count; of those the nearest
    /// wins, with sideways distance weighing double so that the element straight ahead beats a
    /// slightly closer one off to the side. All rectangles must be in one space (the screen).
    /// </summary>
    public static int FindNeighbour(Rect from, NavigationMove direction, ReadOnlySpan<Rect> candidates)
    {
        if (direction == NavigationMove.None)
        {
            return -1;
        }

        var forward = direction switch
        {
            NavigationMove.Left => -Vector2.UnitX,
            NavigationMove.Right => Vector2.UnitX,
            NavigationMove.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        var edgePoint = from.Center + (forward * from.Size * 0.5f);
        var best = -1;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < candidates.Length; i++)
        {
            var offset = candidates[i].Center - edgePoint;
            var ahead = Vector2.Dot(offset, forward);
            if (ahead <= 0f)
            {
                continue;
            }

            var sideways = MathF.Abs((offset.X * forward.Y) - (offset.Y * forward.X));
            var score = ahead + (2f * sideways);
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }

        return best;
    }
}
