using Engine.Core;
using Engine.Hosting;
using Engine.Injection;
using QueltCore.Content.BankEffects;
using QueltCore.Game.Controllers;
using QueltCore.Tools.InjectionAddons;
using QueltSignals;

namespace Game.Tests.Bank.Ui;

/// <summary>A host with a scene hub and an effect stack holding one pool per bank effect, built from the bank's effect content.</summary>
internal sealed class EffectsWorld : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly DiContainer Container = new();
    public readonly SignalHub Hub = new("Scene");
    public readonly VfxStack Stack;

    public EffectsWorld()
    {
        Container.BindInstance(Hub);
        foreach (var spec in BankEffectsContent.All)
            Container.BindMemoryPool<ParticleSystemMemoryPoolItem, ParticleSystemMemoryPoolItem.Pool>()
                .FromComponentInNewPrefab(BankEffectsContent.Build(spec)).WithArguments(spec.id);
        Container.Bind<VfxStack>().AsSingle();
        Stack = Container.Resolve<VfxStack>();
    }

    public ParticleSystemMemoryPoolItem.Pool Pool(string id) => Stack.GetPool(id)!;

    public void Dispose() => Host.Dispose();
}
