using Engine.Core;
using Engine.Injection;

namespace QueltCore.Game.Misc;

/// <summary>
/// Appends the installers found on its search root and below (hierarchy order) to its context's installer list.
/// It fills when it is created or, if its context starts installing first, right before that; once either way.
/// Installers already listed stay listed (the context runs each one once).
/// </summary>
public class ContextAutoFillerByChildren : Behaviour, IContextFiller
{
    internal bool _useContainer;
    internal Transform? _container;
    internal bool _includeInactive;
    private Context? _contextCached;
    private bool _filled;

    public Context? context => _contextCached ? _contextCached : _contextCached = GetComponent<Context>();

    public bool UseContainer() => _useContainer;

    protected override void Awake()
    {
        if (context is { } c) Fill(c);
    }

    void IContextFiller.Fill(Context target) => Fill(target);

    private void Fill(Context target)
    {
        if (_filled) return;
        _filled = true;
        var root = _useContainer && _container ? _container!.GameObject : GameObject;
        var found = new List<IInstaller>();
        root.GetComponentsInChildren(_includeInactive, found);
        target.Installers.AddRange(found);
    }
}
