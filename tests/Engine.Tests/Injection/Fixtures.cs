/*
 * Supplies the types that the injection tests bind, build and inspect. The empty contracts and
 * services are told apart by type and identity, the consumers each show one way of asking for a
 * dependency, and Journaled and AwakeProbe record when their life calls happen. Journaled writes
 * to a static list shared by its subclasses, so a test has to clear it before reading.
 */
using Engine.Core;
using Engine.Injection;

namespace Engine.Tests.Injection;

public interface IAlpha;
public interface IBeta;
public class BaseService;
/// <summary>
/// Fits BaseService, IAlpha and IBeta at once, so one binding can be asked for through several
/// contracts.
/// </summary>
public class Service : BaseService, IAlpha, IBeta;
public class OtherAlpha : IAlpha;

/// <summary>
/// Mixes one required single member, two optional ones and three collection shapes of the same
/// contract. With two plain IAlpha bindings it can't be built, because Alpha then conflicts.
/// </summary>
public sealed class Consumer
{
    [Inject] public IAlpha Alpha = null!;
    [Inject(Optional = true)] public IBeta? Beta;
    /// <summary>
    /// Holds a value of its own, so a test can tell "left alone" from "set to null".
    /// </summary>
    [Inject(Optional = true)] public string Preset = "kept";
    [Inject] public List<IAlpha> All = null!;
    [Inject] public IAlpha[] AllArray = null!;
    [Inject] public IEnumerable<IAlpha> AllSeq = null!;
}

/// <summary>
/// The default of 7 shows whether count was supplied: 7 means neither an argument nor a binding
/// filled it.
/// </summary>
public sealed class WithCtor(IAlpha alpha, int count = 7)
{
    public IAlpha Alpha { get; } = alpha;
    public int Count { get; } = count;
}

public sealed class Named
{
    [Inject(Id = "a")] public IAlpha A = null!;
    [Inject(Id = "b")] public IAlpha B = null!;
}

public sealed class OnlyTarget
{
    [Inject] public IAlpha Alpha = null!;
}

/// <summary>
/// Same shape as OnlyTarget; a second type is needed to show that a condition on the target tells
/// them apart.
/// </summary>
public sealed class OtherTarget
{
    [Inject] public IAlpha Alpha = null!;
}

public sealed class PropertyAndMethod
{
    [Inject] public IAlpha Alpha { get; private set; } = null!;
    /// <summary>
    /// Private on purpose of the check: Construct reports whether it was set, and Beta exposes it.
    /// </summary>
    [Inject] private IBeta _beta = null!;
    public IBeta Beta => _beta;
    public List<string> Calls { get; } = new();

    [Inject]
    public void Construct(IAlpha alpha, List<IAlpha> all)
    {
        // Captures the state at the moment of the call, so the text shows whether members were set
        // first and whether the parameter and the property got the same object.
        Calls.Add($"Construct alpha-set={Alpha is not null} beta-set={_beta is not null} same={ReferenceEquals(alpha, Alpha)} all={all.Count}");
    }
}

public class CtrlBase
{
    public int ConstructCalls;
    [Inject] public virtual void Construct() => ConstructCalls++;
}

public sealed class CtrlDerived : CtrlBase
{
    public int DerivedCalls;
    /// <summary>
    /// Overrides the marked method without repeating the attribute. Calling it once raises both
    /// counters to 1; running the base and derived entries separately would raise them to 2.
    /// </summary>
    public override void Construct()
    {
        base.Construct();
        DerivedCalls++;
    }
}

public sealed class CycleA(CycleB b)
{
    public CycleB B { get; } = b;
}

public sealed class CycleB(CycleA a)
{
    public CycleA A { get; } = a;
}

public sealed class NeedsMissing
{
    [Inject] public IBeta Beta = null!;
}

/// <summary>Records the order of its life calls into a shared journal.</summary>
public class Journaled : IInitializable, IDisposable, ITickable, ILateTickable, IFixedTickable
{
    public static readonly List<string> Journal = new();
    [Inject(Optional = true)] public IAlpha? Alpha;
    /// <summary>
    /// Uses the runtime type, so entries carry the subclass name, such as "JLow.Tick".
    /// </summary>
    public virtual string Tag => GetType().Name;

    /// <summary>
    /// Reads Alpha when called, so "alpha=set" in the entry also proves that members are filled
    /// before inject methods.
    /// </summary>
    [Inject]
    public void Construct() => Journal.Add($"{Tag}.Construct alpha={(Alpha is null ? "null" : "set")}");
    public void Initialize() => Journal.Add($"{Tag}.Initialize");
    public void Dispose() => Journal.Add($"{Tag}.Dispose");
    public void Tick() => Journal.Add($"{Tag}.Tick");
    public void LateTick() => Journal.Add($"{Tag}.LateTick");
    public void FixedTick() => Journal.Add($"{Tag}.FixedTick");
}

public sealed class JLow : Journaled;
public sealed class JMid1 : Journaled;
public sealed class JMid2 : Journaled;
public sealed class JHigh : Journaled;

/// <summary>A component that records whether injection came before its Awake.</summary>
public sealed class AwakeProbe : Behaviour
{
    [Inject] public IAlpha Alpha = null!;
    public bool InjectedBeforeAwake;
    public int Constructs;

    [Inject] public void Construct() => Constructs++;

    /// <summary>
    /// Samples Alpha once; a value injected later leaves the flag false.
    /// </summary>
    protected override void Awake() => InjectedBeforeAwake = Alpha is not null;
}

/// <summary>
/// Lets a test write its bindings as a lambda. Two lists entries holding the same instance count as
/// one installer, so separate runs need separate instances.
/// </summary>
public sealed class ActionInstaller(Action<DiContainer> install) : IInstaller
{
    public void InstallBindings(DiContainer container) => install(container);
}
