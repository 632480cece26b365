using GameCore.GameScene.Components.Characters;
using QueltSDK.Modules.IdleArcade.Installers;

namespace GameCore.GameScene.Installers;

/// <summary>
/// The vault manager's character context, on the object of its <see cref="HelperCharacterView"/>: the idle-arcade
/// interactor character's bindings (carriers, collecting from storages, interaction, its model) and nothing more.
/// The character needs a moving module, a stand-on-point module, a surround sensor module and one products carrier.
/// </summary>
public class VaultManagerCharacterInstaller : InteractorCharacterInstaller<HelperCharacterView>;
