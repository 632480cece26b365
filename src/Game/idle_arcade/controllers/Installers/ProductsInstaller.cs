using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.Controllers.Products;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>The scene's product services: storages registry, orders, acceptance and the product pool, made at context start.</summary>
public class ProductsInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.BindDefault<ProductStoragesController>();
        Container.BindDefault<ProductOrderController>();
        Container.BindDefault<ProductsAcceptController>();
        Container.BindDefault<ProductSpawnController>();
    }
}
