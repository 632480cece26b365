/*
 * Resolves the last-run version controller from a small container and checks that it reports wiped
 * saves when the previous version, 1.0.0, lies below the threshold, and not when the threshold is
 * null.
 */
using QueltCore.Game.Controllers;
using QueltCore.Game.SaveProperties;

namespace Game.Tests.Startup;

public sealed class LastRunVersionSettingsTests : IDisposable
{
    private readonly StartupFixture _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("2.0.0", true)]
    [InlineData(null, false)]
    public void The_injected_check_wipes_by_the_start_up_threshold(string? threshold, bool wiped)
    {
        _run.UpdateFrom("1.0.0", "1.1.0");
        new LevelNumSaveProperty().value = 3;
        // Set before the resolve, so the controller finds the threshold in place.
        _run.Startup.wipeSavesIfLastRunAppVersionLowerThan = threshold;
        var container = new Engine.Injection.DiContainer();
        container.Bind<LastRunAppVersionSaveProperty>().AsSingle();
        container.Bind<LastRunAppVersionController>().AsSingle();
        Assert.Equal(wiped, container.Resolve<LastRunAppVersionController>().isLastRunSavesWiped);
    }
}
