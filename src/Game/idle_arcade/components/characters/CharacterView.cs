using Engine.Animation;
using Engine.Physics;
using QueltCore.Game.Levels;
using QueltCore.Game.Misc;
using QueltCore.Game.ValueProviders;
using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace QueltSDK.Modules.IdleArcade.Components.Characters;

/// <summary>
/// Root view of an idle-arcade character: its animator, rigid body, body collider and the modules below it. The
/// module list is gathered once, on first use, from every <see cref="CharacterModule"/> under the view (inactive
/// ones included) in hierarchy order, and kept for the character's lifetime; the rigid body is looked up on first
/// use. A missing mandatory module is a scene fault and throws.
/// </summary>
public abstract class CharacterView : LevelItem
{
    public Animator? _animator;
    public bool _useAnimatorValueProvider;
    public AnimatorValueProvider? _animatorValueProvider;
    public AnimatorParameterApplier? _idle;
    public Collider? _bodyCollider;

    private Rigidbody? _rigidbodyCached;
    private List<CharacterModule>? _modulesCached;

    public Animator? animator => _useAnimatorValueProvider
        ? (_animatorValueProvider ? _animatorValueProvider!.value : null)
        : _animator;

    public Collider? bodyCollider => _bodyCollider;

    public Rigidbody? rigidbody => _rigidbodyCached ? _rigidbodyCached : _rigidbodyCached = GetComponent<Rigidbody>();

    public IReadOnlyList<CharacterModule> modules => _modulesCached ??= GatherModules();

    public override void Construct()
    {
        base.Construct();
        var a = animator;
        if (a) a!.KeepStateOnDisable = true;
    }

    /// <summary>The first module that is a <typeparamref name="T"/>; none, or an error when <paramref name="mandatory"/>.</summary>
    public T? GetModule<T>(bool mandatory) where T : class
    {
        foreach (var module in modules)
            if (module is T found) return found;
        if (mandatory)
            throw new InvalidOperationException($"Has not module of type {typeof(T).Name}. Character name {Name}");
        return null;
    }

    public void SetIdle()
    {
        if (_idle) _idle!.Apply();
    }

    public void SetAnimator(Animator animator) => _animator = animator;

    public bool UseAnimatorValueProvider() => _useAnimatorValueProvider;

    private List<CharacterModule> GatherModules()
    {
        var found = new List<CharacterModule>();
        GameObject.GetComponentsInChildren(true, found);
        return found;
    }
}
