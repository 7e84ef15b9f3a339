/*
 * Checks NavigationSearch.FindNeighbour, which picks the rectangle a directional move should
 * reach, or a negative index if none lies that way.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class NavigationSearchTests
{
    // A 3 by 2 grid of 40 by 20 buttons, 10 apart, plus one far off to the lower right.
    private static readonly Rect[] Buttons =
    [
        new(0f, 30f, 40f, 20f), new(50f, 30f, 40f, 20f), new(100f, 30f, 40f, 20f),
        new(0f, 0f, 40f, 20f), new(50f, 0f, 40f, 20f), new(100f, 0f, 40f, 20f),
        new(400f, -200f, 40f, 20f),
    ];

    /// <summary>
    /// The far button is reached only from 2 going right and from 5 going down, where nothing
    /// nearer lies ahead.
    /// </summary>
    [Theory]
    [InlineData(1, NavigationMove.Left, 0)]
    [InlineData(1, NavigationMove.Right, 2)]
    [InlineData(1, NavigationMove.Down, 4)]
    [InlineData(4, NavigationMove.Up, 1)]
    [InlineData(0, NavigationMove.Up, -1)]
    [InlineData(2, NavigationMove.Right, 6)]
    [InlineData(5, NavigationMove.Down, 6)]
    [InlineData(3, NavigationMove.None, -1)]
    public void A_move_reaches_the_nearest_element_ahead_preferring_straight_lines(int from, NavigationMove direction, int expected)
    {
        var others = Buttons.Where((_, i) => i != from).ToArray();

        var found = NavigationSearch.FindNeighbour(Buttons[from], direction, others);

        // The result indexes the shortened array, so it is mapped back by value, which works
        // because the rectangles all differ.
        Assert.Equal(expected, found < 0 ? -1 : Array.IndexOf(Buttons, others[found]));
    }
}
