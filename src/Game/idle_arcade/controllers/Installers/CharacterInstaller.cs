using Engine.Injection;
using QueltSDK.Modules.IdleArcade.Components.Characters;

namespace QueltSDK.Modules.IdleArcade.Installers;

/// <summary>
/// Base of a character's context installer: binds the character view on its own object (unless one is set) under
/// every type of <see cref="GetViewContractTypes"/>. A context without a character view is a scene fault and throws.
/// </summary>
public abstract class CharacterInstaller : ComponentInstaller
{
    public CharacterView? _view;

    public CharacterView view => _view ??= GetComponent<CharacterView>()
        ?? throw new InvalidOperationException($"Put a character view on {GameObject.Name} beside its installer.");

    public override void InstallBindings() => Container.Bind(GetViewContractTypes().Distinct()).FromInstance(view);

    /// <summary>The character view's type, then every interface it implements.</summary>
    protected virtual List<Type> GetViewContractTypes() => [typeof(CharacterView), .. typeof(CharacterView).GetInterfaces()];
}
