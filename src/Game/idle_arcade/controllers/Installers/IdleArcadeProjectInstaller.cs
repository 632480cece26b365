using Engine.Injection;
using QueltCore.Tools.Extensions;
using QueltSDK.Modules.IdleArcade.SaveData;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>Project-wide idle-arcade bindings: one rooms record serves every scene.</summary>
public class IdleArcadeProjectInstaller : ComponentInstaller
{
    public override void InstallBindings() => Container.BindDefault<RoomsSaveData>();
}
