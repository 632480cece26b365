using Engine.UI;

namespace GameCore.GameScene.UI.PopUps;

/// <summary>The progress circle over a cash print machine with the count of its runs. The template sets <see cref="_txtCount"/>; without it <see cref="SetCount"/> does nothing.</summary>
public class CashPrintMachineRunsCountPopUpView : ProgressPopUpView
{
    public Text? _txtCount;

    public void SetCount(string text)
    {
        if (_txtCount) _txtCount!.Value = text;
    }
}
