/*
 * Checks the label and icon controls: which parts a rewarded button shows, how buttons find
 * components on their own object, and how data panels pass values to their parts. Controls are
 * built in code with ControlsFixture and their serialized fields are assigned by hand. Nothing
 * here is injected or stepped, so results must hold right after each call.
 */
using Engine.Core;
using Engine.UI;
using QueltCore.Game.Views.UI.Controls.Buttons;
using QueltCore.Game.Views.UI.Controls.DataPanels;
using QueltSDK.QueltCore.Plugins.Tools.QueltTools.LittleHelpers;
using static Game.Tests.UI.ControlsFixture;

namespace Game.Tests.UI;

public sealed class LabelButtonsTests : IDisposable
{
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static RvButton Rv()
    {
        var go = ButtonObject(Canvas(), "Rv");
        var rv = go.AddComponent<RvButton>();
        rv._txtLabel = Child<Text>(rv, "Label");
        rv._imgIcon = Child<Image>(rv, "Icon");
        rv._loadingPanel = Child<RectTransform>(rv, "Loading");
        return rv;
    }

    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, true, true)]
    public void Availability_shows_either_the_label_or_the_icon_and_loading_panel(bool available, bool label, bool icon, bool loading)
    {
        var rv = Rv();
        // Setting the opposite first forces the second call to change all three parts, so the
        // initial active states cannot make the test pass by themselves.
        rv.SetAvailable(!available);
        rv.SetAvailable(available);
        Assert.Equal(label, rv.txtLabel.GameObject.ActiveSelf);
        Assert.Equal(icon, rv.imgIcon.GameObject.ActiveSelf);
        Assert.Equal(loading, rv._loadingPanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_button_is_the_one_on_the_same_object_found_once_and_again_after_it_is_destroyed()
    {
        var rv = Rv();
        var first = rv.GetComponent<Button>()!;
        Assert.Same(first, rv.btn);
        Assert.Same(rv.btn, rv.btn);

        // Destroyed at once, so the button remembered by rv is already dead when the next lookup
        // happens and the new one must be found.
        EngineObject.DestroyImmediate(first);
        var second = rv.GameObject.AddComponent<Button>();
        Assert.Same(second, rv.btn);
    }

    [Fact]
    public void The_ticket_pulse_is_the_one_on_the_same_object_and_a_missing_one_is_looked_up_again()
    {
        var go = ButtonObject(Canvas(), "Tkt");
        var tkt = go.AddComponent<TktButton>();
        // Reading the property while the component is missing matters: the miss must not be
        // remembered, or the pulse added below would not be found.
        Assert.True(tkt.pulseAnimation == null);

        var pulse = go.AddComponent<CooldownPulseAnimation>();
        Assert.Same(pulse, tkt.pulseAnimation);
        Assert.Same(tkt.pulseAnimation, tkt.pulseAnimation);
    }

    [Fact]
    public void A_label_button_brings_its_button_along()
    {
        var go = new GameObject("Plain");
        var label = go.AddComponent<LabelButton>();
        Assert.True(label.btn == go.GetComponent<Button>());
        // The comparison above would also hold if both sides were null, so this checks that a live
        // button really exists.
        Assert.True(label.btn);
    }

    [Fact]
    public void Data_panels_set_their_label_and_icon()
    {
        var panel = new GameObject("Panel").AddComponent<IconLabelDataPanel>();
        panel._icon = Child<Image>(panel, "Icon");
        panel._txtLabel = Child<Text>(panel, "Label");
        var sprite = NewSprite();
        panel.SetIcon(sprite);
        panel.SetLabel("x25");
        Assert.Same(sprite, panel.icon.Sprite);
        Assert.Equal("x25", panel.txtLabel.Value);

        var plain = new GameObject("Plain").AddComponent<LabelDataPanel>();
        plain._txtLabel = Child<Text>(plain, "Label");
        plain.SetLabel("1.5K");
        Assert.Equal("1.5K", plain.txtLabel.Value);
    }
}
