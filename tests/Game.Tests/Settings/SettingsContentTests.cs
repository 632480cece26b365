using Engine.Hosting;
using Game.Tests.Flow;
using QueltCore.Content;
using QueltCore.Game.Settings;

namespace Game.Tests.Settings;

public sealed class SettingsContentTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessHost _host;

    public SettingsContentTests() => _host = new HeadlessHost(dataPath: _folder.Path);

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_shipped_assets_load_by_class_name_with_their_defaults()
    {
        SettingsContent.Register();
        var log = new LogLines();

        Assert.Equal(40f, JoystickSettings.def!.radius);
        Assert.Equal(2f, FeverSettings.def!.coolingTime);
        Assert.Equal(10, GameCoreSettings.def!.internetConnectionCheck.interval.value);
        Assert.False(GameCoreStartupSettings.def!.initializeOnLoadPreProjectContext);
        Assert.Null(EmojiIconsSettings.def!.Get("smile"));
        Assert.False(GameCoreNewSettings.def!.IsRemoteModuleAdded());
        Assert.Same(JoystickSettings.def, JoystickSettings.def);
        Assert.Empty(log.All);
    }
}
