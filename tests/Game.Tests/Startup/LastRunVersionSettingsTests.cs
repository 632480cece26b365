using Engine.Core;
using QueltCore.Game.Controllers;
using QueltCore.Game.Misc;
using QueltCore.Game.SaveProperties;

namespace Game.Tests.Startup;

public sealed class LastRunVersionSettingsTests : IDisposable
{
    private readonly StartupFixture _run = new();
    private readonly string _version = Application.Version;

    public void Dispose()
    {
        Application.Version = _version;
        AppVersion.Reset();
        _run.Dispose();
    }

    [Theory]
    [InlineData("2.0.0", true)]
    [InlineData(null, false)]
    public void The_injected_check_wipes_by_the_start_up_threshold(string? threshold, bool wiped)
    {
        Application.Version = "1.0.0";
        AppVersion.Reset();
        new LastRunAppVersionSaveProperty().value = "1.0.0";
        new LevelNumSaveProperty().value = 3;
        Application.Version = "1.1.0";
        AppVersion.Reset();
        _run.Startup.wipeSavesIfLastRunAppVersionLowerThan = threshold;
        var container = new Engine.Injection.DiContainer();
        container.Bind<LastRunAppVersionSaveProperty>().AsSingle();
        container.Bind<LastRunAppVersionController>().AsSingle();
        Assert.Equal(wiped, container.Resolve<LastRunAppVersionController>().isLastRunSavesWiped);
    }
}
