/*
 * Checks how SOInstaller turns its asset slots into bindings, using a child container whose parent
 * already holds one of the types.
 */
using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Spine;

namespace Game.Tests.GameScene;

public sealed class SOInstallerTests
{
    [Fact]
    public void Each_asset_is_bound_as_itself_unless_its_type_is_bound_already_and_empty_slots_bind_nothing()
    {
        var earlier = new EnergyData();
        var installer = new SOInstaller
        {
            _energyData = new EnergyData(),
            _cameraData = new CameraData(),
            productsDropData = new ProductsDropData(),
        };
        var parent = new DiContainer();
        // The earlier binding sits in the parent, so an inherited binding must be enough to stop
        // the installer: resolving from the child has to give earlier, not the installer's own
        // _energyData.
        parent.BindInstance(earlier);
        var c = parent.CreateSubContainer();
        ((IInstaller)installer).InstallBindings(c);

        Assert.Same(earlier, c.Resolve<EnergyData>());
        Assert.Same(installer._cameraData, c.Resolve<CameraData>());
        Assert.Same(installer.productsDropData, c.Resolve<ProductsDropData>());
        Assert.False(c.HasBinding<SoundData>());
        Assert.False(c.HasBinding<ExperienceData>());
    }
}
