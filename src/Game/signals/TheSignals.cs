using System.Numerics;

namespace QueltSignals;

// Ready-made concrete signals. Each is a class of its own (and so its own hub entry): TheSignalInt is not TheSignal<int>.

public class TheSignal : ASignal;

public class TheSignal<T1> : ASignal<T1>;

public class TheSignal<T1, T2> : ASignal<T1, T2>;

public class TheSignal<T1, T2, T3> : ASignal<T1, T2, T3>;

public class TheSignalInt : ASignal<int>;

public class TheSignalUint : ASignal<uint>;

public class TheSignalDouble : ASignal<double>;

public class TheSignalFloat : ASignal<float>;

public class TheSignalBool : ASignal<bool>;

public class TheSignalString : ASignal<string>;

public class TheSignalVector2 : ASignal<Vector2>;

public class TheSignalVector3 : ASignal<Vector3>;

public class TheSignalVector4 : ASignal<Vector4>;
