using System.Numerics;
using Engine.Core;
using Game.Tests.Bank.Play;
using QueltCore.Content.Bank;
using QueltSDK.Modules.IdleArcade.Components.HintPointers;

namespace Game.Tests.Bank.Scenario;

/// <summary>The scenario's forward pointer in the shipped bank: it travels with the walking banker and keeps turning towards the goal.</summary>
public sealed class CompassPointerTests
{
    [Fact]
    public void The_forward_pointer_walks_with_the_banker_and_keeps_facing_the_first_desks_section()
    {
        using var p = new BankPlayer(5);
        var pointer = GameObject.FindFirstObjectByType<ForwardPointer>(true)!;
        var section = p.Refs.cashierDeskUnits!.list[0].paySection!.Transform;
        Assert.True(pointer.GameObject.ActiveInHierarchy, "the first task shows the forward pointer");

        // Off to the east, well away from where the banker started and from the section in the west.
        Assert.True(p.WalkTo(BankLayout.CharacterStart + new Vector3(6f, 0f, 1f)), $"walked east: {p.Why}");
        p.StandUntil(() => false, 0.2f);

        var at = pointer.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(p.Position.X, p.Position.Z)) < 0.05f,
            $"pointer at {at}, banker at {p.Position} [seed {p.Seed}]");
        var toSection = section.Position - at;
        toSection.Y = 0f;
        var facing = pointer.Transform.Forward;
        facing.Y = 0f;
        Assert.True(Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(toSection)) > 0.99f, $"facing {facing}, section along {toSection}");
        Assert.Empty(BankPlayer.Errors());
    }
}
