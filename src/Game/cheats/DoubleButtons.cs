using Engine.Core;
using Engine.UI;

namespace QueltCore.CheatAndDebug;

/// <summary>The two hidden buttons testers tap patterns on: the left one is tap 1, the right one tap 2.</summary>
public sealed class DoubleButtons : Behaviour
{
    public Button? btnLeft;
    public Button? btnRight;
}
