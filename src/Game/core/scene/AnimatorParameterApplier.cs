using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using QueltCore.Game.ValueProviders;

namespace QueltCore.Game.Misc;

/// <summary>
/// One pre-configured animator cue: a parameter (name, kind, value) and optionally a layer weight, written into
/// an animator on request so callers never address the animator by name. The parameter id follows
/// <see cref="_name"/>: it is recomputed whenever the name changed, so a name set after the component was added
/// is honoured. Layer-weight moves run on scaled time, keep going while the object is inactive and end with it.
/// </summary>
public class AnimatorParameterApplier : Behaviour
{
    public enum ValueType
    {
        Int = 0,
        Float = 1,
        Bool = 2,
        Trigger = 3,
    }

    public string _name = "";
    public ValueType _valueType;
    public int _valueInt;
    public float _valueFloat;
    public bool _valueBool;
    public bool _assignAnimator;
    public bool _useAnimatorValueProvider;
    public Animator? _animator;
    public AnimatorValueProvider? _animatorValueProvider;
    public bool _applyLayer;
    public int _layerIndex;
    public float _layerWeight;
    public float _layerWeightApplyDuration;

    private int _hash;
    [NonSerialized] private string? _hashedName;
    [NonSerialized] private LayerWeightTransition? _transition;

    /// <summary>The animator written to: the provider's current value when it is used, else <see cref="_animator"/>.</summary>
    public Animator? animator => _useAnimatorValueProvider
        ? (_animatorValueProvider ? _animatorValueProvider!.value : null)
        : _animator;

    public string parameterName => _name;

    public float layerWeightApplyDuration => _layerWeightApplyDuration;

    /// <summary>The animator's id of <see cref="_name"/>.</summary>
    public int hash
    {
        get
        {
            if (!ReferenceEquals(_hashedName, _name)) CreateHash();
            return _hash;
        }
    }

    protected override void Awake() => CreateHash();

    public void CreateHash()
    {
        _name ??= "";
        _hash = Animator.StringToHash(_name);
        _hashedName = _name;
    }

    public void UpdName(string name)
    {
        _name = name ?? "";
        CreateHash();
    }

    public void SetAnimator(Animator value)
    {
        _animator = value;
        _useAnimatorValueProvider = false;
    }

    public void Apply()
    {
        switch (_valueType)
        {
            case ValueType.Int: ApplyAsInt(_valueInt); break;
            case ValueType.Float: ApplyAsFloat(_valueFloat); break;
            case ValueType.Bool: ApplyAsBool(_valueBool); break;
            case ValueType.Trigger: ApplyAsTrigger(); break;
        }
        if (_applyLayer) SetLayerWeight(_layerWeight, _layerWeightApplyDuration);
    }

    public void ApplyAsInt(int value)
    {
        if (TryGetTarget(out var target)) target.SetInteger(hash, value);
    }

    public void ApplyAsFloat(float value)
    {
        if (TryGetTarget(out var target)) target.SetFloat(hash, value);
    }

    public void ApplyAsBool(bool value)
    {
        if (TryGetTarget(out var target)) target.SetBool(hash, value);
    }

    public void ApplyAsTrigger()
    {
        if (TryGetTarget(out var target)) target.SetTrigger(hash);
    }

    public void SetLayerWeight(float value, float duration = 0f)
    {
        _transition?.Stop();
        if (!TryGetTarget(out var target)) return;
        if (duration > 0f && EngineRuntime.Loop is not null)
        {
            // One transition object for the applier's life: a fighter's layer eases in and out on every blow.
            _transition ??= new LayerWeightTransition(this);
            _transition.Run(target, _layerIndex, target.GetLayerWeight(_layerIndex), value, duration);
        }
        else target.SetLayerWeight(_layerIndex, value);
    }

    public void ReleaseLayerWeight()
    {
        if (_applyLayer) SetLayerWeight(0f, _layerWeightApplyDuration);
    }

    public bool IsAssignAnimator() => _assignAnimator;
    public bool UseAnimatorValueProvider() => _useAnimatorValueProvider;
    public bool NotUseAnimatorValueProvider() => !_useAnimatorValueProvider;
    public bool IsApplyLayer() => _applyLayer;
    public bool IsInt() => _valueType == ValueType.Int;
    public bool IsFloat() => _valueType == ValueType.Float;
    public bool IsBool() => _valueType == ValueType.Bool;
    public bool IsTrigger() => _valueType == ValueType.Trigger;

    private bool TryGetTarget(out Animator target)
    {
        var current = animator;
        target = current!;
        if (current) return true;
        Log.Warning($"[AnimatorParameterApplier] '{Name}' has no animator for '{_name}'.");
        return false;
    }
}
