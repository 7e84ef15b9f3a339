/*
 * Checks values that notify two kinds of listener on assignment, and how those listener lists are
 * cleared.
 */
namespace Vexo.Tools.Tests;

public class ValueEventTests
{
    [Fact]
    public void Every_assignment_notifies_with_new_then_old_while_the_old_value_is_still_stored()
    {
        var health = new IntValueEvent();
        var calls = new List<string>();
        // Reading Value inside the handler proves that the new value is stored only after
        // listeners have run.
        health.OnValueChangedSimple += v => calls.Add($"simple {v} stored {health.Value}");
        health.OnValueChangedComplex += (now, before) => calls.Add($"complex {now} {before}");

        health.Value = 5;
        // Assigning the value already held still notifies both lists.
        health.SetValue(5);

        Assert.Equal(
            ["simple 5 stored 0", "complex 5 0", "simple 5 stored 5", "complex 5 5"],
            calls);
    }

    [Fact]
    public void Clearing_drops_one_list_or_both()
    {
        var flag = new BoolValueEvent();
        var simple = 0;
        var complex = 0;
        flag.OnValueChangedSimple += _ => simple++;
        flag.OnValueChangedComplex += (_, _) => complex++;

        flag.ClearSimple();
        flag.Value = true;
        // The complex listener has heard one change by now; after this neither list hears
        // anything, though assignment still stores the value.
        flag.ClearAll();
        flag.Value = false;

        Assert.Equal((0, 1), (simple, complex));
        Assert.False(flag.Value);
    }
}
