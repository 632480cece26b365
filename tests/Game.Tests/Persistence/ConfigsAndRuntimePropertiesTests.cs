/*
 * Checks, without touching any save file, how a config chooses between its common, platform and
 * runtime values, and how a switch shared by several holders decides its state and its
 * notifications.
 */
using QueltCore.Game.Configs;
using QueltCore.Game.RuntimeProperties;

namespace Game.Tests.Persistence;

public sealed class ConfigsAndRuntimePropertiesTests
{
    [Fact]
    public void Decoupled_config_picks_common_platform_or_runtime_value()
    {
        var config = new IntPlatformDecoupledConfig(3) { _androidValue = 5, _iosValue = 6, _editorValue = 7, _decoupledEditorValue = true };
        Assert.Equal(3, config.value);
        config._decoupled = true;
        // The Android value 5 is chosen here, not the editor's 7, even though
        // _decoupledEditorValue is set.
        Assert.Equal(5, config.value);
        config.SetRuntimeValue(9);
        Assert.Equal(9, config.value);
        config.ResetRuntimeValue();
        Assert.Equal(5, config.value);
        Assert.Null(new PlatformDecoupledConfig<string>().value);
    }

    [Fact]
    public void Audited_bool_dispatches_only_on_its_edges()
    {
        var property = new IsTutorialActiveRuntimeProperty();
        var dispatched = new List<bool>();
        property.onChange.On(dispatched.Add);
        Assert.False(property.value);

        object first = new(), second = new();
        property.On(first);
        property.On(second);
        property.Off(first);
        Assert.True(property.value);
        property.Off(second);
        Assert.False(property.value);
        property.Off(first);
        // The second Off(first) comes when nothing holds the property any more and still
        // dispatches, which gives the last false.
        Assert.Equal([true, false, false], dispatched);
    }

    [Fact]
    public void A_holder_that_switched_twice_must_release_twice()
    {
        var property = new AuditedBoolRuntimeProperty();
        var holder = new object();
        property.On(holder);
        property.On(holder);
        property.Off(holder);
        // Holds are counted per call, not per distinct object, so one Off after two On calls
        // leaves the value true.
        Assert.True(property.value);
        property.Off(holder);
        Assert.False(property.value);
    }
}
