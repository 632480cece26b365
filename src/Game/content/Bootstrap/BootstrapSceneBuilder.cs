using Engine.Core;
using GameCore.GameScene.Spine;

namespace QueltCore.Content.Bootstrap;

/// <summary>
/// The first scene, "Bootstrap": only the start-up object, which waits for the publisher SDK and then loads the
/// scene at build index 1, the menu. Register it first of all scenes, so it is build index 0, and the menu next.
/// </summary>
public static class BootstrapSceneBuilder
{
    public const string Name = "Bootstrap";

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene) => scene.CreateObject("Bootstrapper").AddComponent<Bootstrapper>();
}
