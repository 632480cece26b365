using Engine.Core;
using Engine.UI;

namespace QueltCore.Game.Misc;

/// <summary>Writes the running version into the text label on its object when it is created.</summary>
[RequireComponent(typeof(Text))]
public class AppVersionDisplay : Behaviour
{
    public string _prefix = "v";
    public string _suffix = "";
    [NonSerialized] private Text? _txtCached;

    private Text txt => _txtCached ? _txtCached! : (_txtCached = GetComponent<Text>())!;

    protected override void Awake() => txt.Value = _prefix + AppVersion.version + _suffix;
}
