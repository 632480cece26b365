using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.Controllers;
using QueltCore.Tools.InjectionAddons;

namespace QueltCore.Game.Installers.SceneContext;

/// <summary>
/// The scene's effect stack and, when <see cref="_bindAllFromResources"/> is set, one particle pool per effect
/// prefab under the resources folder "VFX", in load order, each named after its prefab, its items under the scene
/// group "VFX" gathered by the stack. Decide: pools bind without a target condition (the container has none for pools), so
/// any scene class may ask for the list too.
/// </summary>
public class QueltCoreVFXStackInstaller : ComponentInstaller
{
    public const string ResourcesFolder = "VFX";

    public bool _bindAllFromResources;

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<VfxStack>().AsSingle();
        if (!_bindAllFromResources) return;
        foreach (var item in Resources.LoadAll<ParticleSystemMemoryPoolItem>(ResourcesFolder))
            BindParticleSystemPoolItemIntoFxStack(item.GameObject.Name, 0);
    }

    public void BindParticleSystemPoolItemIntoFxStack(string idAndResName, int initialSize)
    {
        var prefab = Resources.Load<GameObject>(ResourcesFolder + "/" + idAndResName);
        if (!prefab)
        {
            Log.Error($"[QueltCoreVFXStackInstaller] No effect prefab \"{ResourcesFolder}/{idAndResName}\".");
            return;
        }
        Container.BindMemoryPool<ParticleSystemMemoryPoolItem, ParticleSystemMemoryPoolItem.Pool>()
            .WithInitialSize(initialSize)
            .WithArguments(idAndResName)
            .FromComponentInNewPrefab(prefab!)
            .UnderTransformGroup(ResourcesFolder);
    }
}
