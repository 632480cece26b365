using Engine.Core;
using Engine.Injection;
using GameCore.GameScene.Controllers.SceneContext.Collections;

namespace GameCore.GameScene.Installers;

/// <summary>
/// The installer of a bank units list's object context: records the list in the scene registry first (so the other
/// lists and the vault find it), then binds it like <see cref="UnitInstaller{TUnit}"/>. The scene binds the
/// <see cref="SceneRefsRegistry"/>.
/// </summary>
public abstract class UnitListInstaller<TUnits> : UnitInstaller<TUnits> where TUnits : Component
{
    [Inject] public SceneRefsRegistry sceneRefsRegistry = null!;

    public override void InstallBindings()
    {
        Register(sceneRefsRegistry, unit);
        base.InstallBindings();
    }

    /// <summary>Writes the list into its entry of the registry.</summary>
    protected abstract void Register(SceneRefsRegistry registry, TUnits units);
}
