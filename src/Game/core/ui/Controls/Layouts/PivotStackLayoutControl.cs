using Engine.Core;
using Engine.UI;
using QueltCore.Game.Views.UI.Controls.Layouts;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// Folds and unfolds the stack on its object when its button is pressed, and lets the stack's cards (direct
/// children with a canvas group) take pointer input only while the stack shows unfolded.
/// </summary>
[RequireComponent(typeof(PivotStackLayout))]
[RequireComponent(typeof(Button))]
public class PivotStackLayoutControl : Behaviour
{
    private PivotStackLayout? _layoutCached;
    private Button? _buttonCached;

    public PivotStackLayout layout
    {
        get
        {
            if (!_layoutCached) _layoutCached = GetComponent<PivotStackLayout>();
            return _layoutCached!;
        }
    }

    public Button button
    {
        get
        {
            if (!_buttonCached) _buttonCached = GetComponent<Button>();
            return _buttonCached!;
        }
    }

    protected override void Start()
    {
        Validate(layout.shownUnfolded);
        layout.onChange.On(Validate);
        button.OnClick.AddListener(Toggle);
    }

    protected override void OnDestroy()
    {
        if (_layoutCached) _layoutCached!.onChange.Off(Validate);
    }

    public void Validate(bool unfold)
    {
        var t = layout.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var group = t.GetChild(i).GameObject.GetComponent<CanvasGroup>();
            if (group) group!.BlocksRaycasts = unfold;
        }
    }

    private void Toggle()
    {
        if (layout.unfold) layout.Fold();
        else layout.Unfold();
    }
}
