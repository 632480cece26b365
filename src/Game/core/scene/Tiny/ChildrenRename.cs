using System.Globalization;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Names each direct child prefix + number + suffix, numbering from <see cref="_startNum"/> and zero-filling to at
/// least <see cref="_zeroPad"/> digits (never cutting any).
/// </summary>
public class ChildrenRename : RenameTinyBehaviour
{
    public string _prefix = "";
    public string _suffix = "";
    public int _startNum = 1;
    public int _zeroPad = 1;

    protected override void RenameInternal()
    {
        string format = "D" + Math.Max(_zeroPad, 0).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.Name = _prefix + (i + _startNum).ToString(format, CultureInfo.InvariantCulture) + _suffix;
    }
}
