/*
 * Checks the strike sequence of RobberStrikeHitModule, in which the call before the strike, the
 * strike and the death each raise their own signal. The module sits on a child of a visitor
 * object, and the test calls its methods directly without stepping the host.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using GameCore.GameScene.Components.CharacterModules;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace Game.Tests.Bank.Visitors;

public sealed class RobberStrikeHitModuleTests : IDisposable
{
    private readonly HeadlessHost _host = new(320, 240);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_robber_is_struck_once_and_its_aim_target_goes_before_the_strike()
    {
        var go = new GameObject("Robber");
        go.AddComponent<VisitorCharacterView>();
        var module = new GameObject("Strike", go.Transform).AddComponent<RobberStrikeHitModule>();
        module._aimTargetCollider = new GameObject("Aim", go.Transform).AddComponent<SphereCollider>();
        var (before, strikes, deaths) = (0, 0, 0);
        module.onBeforeStrike.On(() => before++);
        module.onStrike.On(() => strikes++);
        module.onDead.On(() => deaths++);

        module.BeforeStrike();
        module.Strike();
        // The repeated strike must add nothing, so the strike count ends at 1 rather than 2.
        module.Strike();
        module.Dead();

        Assert.False(module._aimTargetCollider.GameObject.ActiveSelf);
        Assert.True(module.striked);
        Assert.Equal((1, 1, 1), (before, strikes, deaths));
    }
}
