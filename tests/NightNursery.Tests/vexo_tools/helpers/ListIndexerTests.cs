/*
 * Checks a collection that files entries under a key computed from each entry, here the word's
 * length, so keys must be unique.
 */
namespace Vexo.Tools.Tests;

public class ListIndexerTests
{
    [Fact]
    public void Entries_are_reached_by_their_own_key()
    {
        var byLength = new ListIndexer<int, string>(["a", "bb", "ccc"], w => w.Length);

        Assert.Equal("bb", byLength[2]);
        Assert.True(byLength.Remove(2));
        // No entry has length 4, and the message starts with the key asked for.
        Assert.Equal("4 Not Definded In ListIndexer", Assert.Throws<ArgumentException>(() => byLength[4]).Message);
        Assert.False(byLength.Contains(2));
    }

    [Fact]
    public void Two_entries_with_one_key_fail_as_the_map_does()
    {
        Assert.Throws<ArgumentException>(() => new ListIndexer<int, string>(["a", "b"], w => w.Length));
    }
}
