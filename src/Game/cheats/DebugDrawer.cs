using Engine.Core;
using Engine.Gui;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// A board of debug texts by key, drawn as layout labels in the order they were first set. <see cref="instance"/>
/// makes the kept-alive "DebugDrawer" on first use; a drawer starts with six sample labels under 1..6. The instance
/// is forgotten once its object is destroyed (a host's stop destroys it), so the next use makes a new one.
/// </summary>
public sealed class DebugDrawer : GuiBehaviour
{
    public const string ObjectName = "DebugDrawer";

    private static DebugDrawer? _instance;

    public GuiSkin? _skin;

    [NonSerialized] private readonly List<object> _order = new();
    [NonSerialized] private readonly Dictionary<object, string> _labels = new();

    public static DebugDrawer instance
    {
        get
        {
            if (_instance) return _instance!;
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            _instance = go.AddComponent<DebugDrawer>();
            return _instance;
        }
    }

    /// <summary>The texts, in drawing order.</summary>
    public IEnumerable<string> labels
    {
        get
        {
            foreach (var key in _order) yield return _labels[key];
        }
    }

    protected override void Awake()
    {
        string[] samples = ["Hello", "World", "1111", "2222", "3333", "4444"];
        for (int i = 0; i < samples.Length; i++) Label(i + 1, samples[i]);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void Label(object id, string label)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!_labels.ContainsKey(id)) _order.Add(id);
        _labels[id] = label;
    }

    /// <summary>Kept for callers that pass a text function; it draws nothing.</summary>
    public void Label(string label, Func<string> value) { }

    public static void DrawLabel(object id, object? label) => instance.Label(id, label?.ToString() ?? "");

    public override void OnGui()
    {
        Gui.Skin = _skin ?? GuiSkin.Default;
        foreach (var key in _order) GuiLayout.Label(_labels[key]);
    }
}
