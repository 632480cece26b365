using Engine.Core;
using QueltCore.Content.IdleArcade;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace QueltCore.Content.Bank;

/// <summary>
/// The bank's screen: the idle-arcade screen the shop uses (touch area and floating joystick, carried products at the
/// top left, the balance at the top right, windows and pop-up layers), over the bank's carried kinds.
/// </summary>
public static class BankScreen
{
    public static IdleArcadeTestSceneUi.Parts Build(Scene scene, ProductsCarrier carried, ProductDataConfig[] kinds) =>
        IdleArcadeTestSceneUi.Build(scene, carried, kinds);
}
