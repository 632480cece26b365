/*
 * Checks two dialog behaviours on windows built in code: closing a bonus level dialog raises its
 * cancel signal, and the no-internet dialog swaps its refresh button for a spinner. Dialog makes
 * the window on an inactive object, wires the common parts, lets the test add its own, and injects
 * last. The tests then invoke buttons or methods directly, without running frames.
 */
using Engine.Core;
using Engine.UI;
using QueltCore.Game.Views.UI.Windows.Dialogs;

namespace Game.Tests.UI;

public sealed class DialogsTests : IDisposable
{
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    public sealed class TestBonusLevelDialog : BonusLevelUIDialog;

    /// <summary>
    /// The object is never activated, so the tests rely on injection alone to connect the buttons.
    /// The fill callback runs before injection, so parts specific to one dialog are in place by
    /// then.
    /// </summary>
    private T Dialog<T>(Action<T>? fill = null) where T : UIDialogWindow
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var d = go.AddComponent<T>();
        d._overlay = new GameObject("Overlay", go.Transform).AddComponent<Image>();
        d._dialog = new GameObject("Panel", go.Transform).AddComponent<CanvasGroup>();
        d._txtCaption = new GameObject("Caption", d._dialog.Transform).AddComponent<Text>();
        d._btnClose = new GameObject("Close", d._dialog.Transform).AddComponent<Button>();
        fill?.Invoke(d);
        _world.Container.InjectGameObject(go);
        return d;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_close_of_a_bonus_level_dialog_counts_as_cancel(int closes)
    {
        var d = Dialog<TestBonusLevelDialog>();
        var seen = new List<string>();
        d.onCancelClick.On(() => seen.Add("cancel"));
        d.onPlayClick.On(() => seen.Add("play"));
        d.onRvClick.On(() => seen.Add("rv"));
        for (var i = 0; i < closes; i++) d._btnClose!.OnClick.Invoke();
        // Comparing the whole list also fails on a play or rv signal, or on a cancel raised twice
        // for one close.
        Assert.Equal(Enumerable.Repeat("cancel", closes), seen);
    }

    [Theory]
    // Spinner requests in order; then whether the spinner and the refresh button are active.
    [InlineData("on", true, false)]
    [InlineData("off", false, true)]
    [InlineData("on off", false, true)]
    [InlineData("off on", true, false)]
    public void The_no_internet_spinner_takes_the_place_of_the_refresh_button(string requests, bool spinner, bool refresh)
    {
        var d = Dialog<NoInternetUIDialog>(n =>
        {
            n._btnRefresh = new GameObject("Refresh", n._dialog.Transform).AddComponent<Button>();
            n._spinner = new GameObject("Spinner", n._dialog.Transform);
        });
        foreach (var r in requests.Split(' ')) d.ShowSpinner(r == "on");
        // ActiveSelf reads each object's own flag, which still tells them apart although the
        // dialog above them is inactive.
        Assert.Equal((spinner, refresh), (d._spinner.ActiveSelf, d.btnRefresh.GameObject.ActiveSelf));
    }
}
