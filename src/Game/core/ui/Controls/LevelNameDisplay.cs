using Engine.Injection;
using Engine.UI;
using QueltCore.Game.Core;
using QueltCore.Game.Levels;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>The current level's name, in invariant upper case when <see cref="_upperCase"/>; written once, before the first frame.</summary>
public class LevelNameDisplay : CoreView
{
    public Text? _txtLevelName;
    public bool _upperCase;

    [Inject(Optional = true)] public Level? level { get; private set; }

    protected override void Start()
    {
        if (!_txtLevelName || !level) return;
        var name = level!.levelName;
        _txtLevelName!.Value = _upperCase ? name.ToUpperInvariant() : name;
    }
}
