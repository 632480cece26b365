/*
 * Checks how ActionPermissionAuditor counts the holders that block an action. The main test plays
 * small scripts of add, remove and clear steps against one auditor and compares the final count; a
 * second test proves that holders are matched by reference.
 */
using QueltCore.Game.Misc;

namespace Game.Tests.Scene;

public class ActionPermissionAuditorTests
{
    // Script steps: "+x" add, "+!x" add single, "-x" remove, "-?x" remove with skip-on-add, "clear".
    [Theory]
    [InlineData("", 0)]
    [InlineData("-x", 0)]
    [InlineData("+x +x -x", 1)]
    [InlineData("+x +x -x -x", 0)]
    [InlineData("+!x +!x", 1)]
    [InlineData("+!x +!x -x", 0)]
    [InlineData("+x +!x", 1)]
    [InlineData("-?x +x", 0)]
    [InlineData("-?x +x +x", 1)]
    [InlineData("-?x +!x", 0)]
    [InlineData("-?x -?x +x +x", 0)]
    [InlineData("-?x -?x +x +x +x", 1)]
    [InlineData("+x +x -?x", 1)]
    [InlineData("+x -?x +x", 1)]
    [InlineData("-?x clear +x", 0)]
    [InlineData("+x +y clear", 0)]
    [InlineData("+x +y -x", 1)]
    [InlineData("+x +y -y", 1)]
    [InlineData("+x +y -y -x", 0)]
    [InlineData("-?y +x", 1)]
    public void Count_follows_the_holders(string script, int expectedCount)
    {
        var auditor = new ActionPermissionAuditor();
        // One fixed object per letter, so that repeated steps with "x" pass the same reference.
        var holders = new Dictionary<char, object> { ['x'] = new(), ['y'] = new() };

        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The two-character prefixes must be tested before the plain "+" and "-", because
            // their holder letter sits at index 2 and not 1.
            if (step == "clear")
                auditor.Clear();
            else if (step.StartsWith("+!"))
                auditor.Add(holders[step[2]], single: true);
            else if (step.StartsWith("-?"))
                auditor.Remove(holders[step[2]], skipOnAdd: true);
            else if (step[0] == '+')
                auditor.Add(holders[step[1]]);
            else
                auditor.Remove(holders[step[1]]);
        }

        // A skip is stored only if there was nothing to remove: "+x -?x +x" ends at 1, while "-?x
        // -?x +x +x +x" swallows two adds and counts the third. Clear leaves skips alone, so "-?x
        // clear +x" ends at 0.
        Assert.Equal(expectedCount, auditor.count);
        Assert.Equal(expectedCount != 0, auditor.hasBlockers);
    }

    [Fact]
    public void Holders_are_told_apart_by_reference_not_by_equality()
    {
        var auditor = new ActionPermissionAuditor();
        var first = new SameForAll();

        auditor.Add(first);
        auditor.Remove(new SameForAll());

        Assert.True(auditor.hasBlockers);
    }

    /// <summary>
    /// All instances are equal and share one hash code, so a lookup by equality would remove the
    /// wrong holder and fail the test.
    /// </summary>
    private sealed class SameForAll
    {
        public override bool Equals(object? obj) => obj is SameForAll;

        public override int GetHashCode() => 0;
    }
}
