using Engine.Injection;
using GameCore.GameScene.Extraction;
using QueltCore.Tools.Extensions;

namespace GameCore.GameScene.Floor;

/// <summary>The context of one extractor, on its template's root: its view and its boarding item, from its hierarchy.</summary>
public class ExtractorInstaller : ComponentInstaller
{
    public override void InstallBindings()
    {
        Container.BindDefault<ExtractorUnitView>().FromComponentInHierarchy(true);
        Container.BindDefault<ExtractorInteractItem>().FromComponentInHierarchy(true);
    }
}
