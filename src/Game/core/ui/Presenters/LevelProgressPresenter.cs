using QueltCore.Game.Models;
using QueltCore.Game.Views.UI.Controls;

namespace QueltCore.Game.Presenters;

/// <summary>Shows the level progress on its bar now and at every change, until the bar is destroyed.</summary>
public class LevelProgressPresenter : PresenterMV<LevelProgressModel, LevelProgressDisplay>
{
    public override void Construct()
    {
        base.Construct();
        view.SetProgress(model.progress);
        model.onChange.On(OnChange);
        view.onDestroy.Once(() => model.onChange.Off(OnChange));
    }

    private void OnChange(uint code)
    {
        if (view) view.SetProgress(model.progress);
    }
}
