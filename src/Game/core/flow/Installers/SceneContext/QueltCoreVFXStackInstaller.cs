using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Tools.InjectionAddons;

namespace QueltCore.Game.Installers.SceneContext;

/// <summary>
/// The scene's particle-effect stack and, when <see cref="_bindAllFromResources"/> is on, one pool per effect
/// template found under "VFX", in load order, each with the template's name as its id and its items under the
/// group "VFX". Derived installers add pools of their own with <see cref="BindParticleSystemPoolItemIntoFxStack"/>.
/// </summary>
public class QueltCoreVFXStackInstaller : ComponentInstaller
{
    public const string ResourcesPath = "VFX";

    public bool _bindAllFromResources;

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<VfxStack>().AsSingle();
        if (!_bindAllFromResources) return;
        foreach (var item in Resources.LoadAll<ParticleSystemMemoryPoolItem>(ResourcesPath))
            BindParticleSystemPoolItemIntoFxStack(item.GameObject.Name, 0);
    }

    /// <summary>A pool with id <paramref name="idAndResName"/> of copies of the template at "VFX/" + that name.</summary>
    protected void BindParticleSystemPoolItemIntoFxStack(string idAndResName, int initialSize)
    {
        var template = Resources.Load<GameObject>(ResourcesPath + "/" + idAndResName);
        if (!template) return;
        Container.BindMemoryPool<ParticleSystemMemoryPoolItem, ParticleSystemMemoryPoolItem.Pool>()
            .WithInitialSize(initialSize)
            .WithArguments(idAndResName)
            .FromComponentInNewPrefab(template!)
            .UnderTransformGroup(ResourcesPath);
    }
}
