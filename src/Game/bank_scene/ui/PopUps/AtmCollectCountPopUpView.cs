using Engine.UI;

namespace GameCore.GameScene.UI.PopUps;

/// <summary>The progress circle over an ATM with the count of what it holds. The template sets <see cref="_txtCount"/>; without it <see cref="SetCount"/> does nothing.</summary>
public class AtmCollectCountPopUpView : ProgressPopUpView
{
    public Text? _txtCount;

    public void SetCount(string text)
    {
        if (_txtCount) _txtCount!.Value = text;
    }
}
