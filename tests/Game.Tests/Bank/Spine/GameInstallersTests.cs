/*
 * Checks how bindings are split between the root container and the project container when the
 * project is the first context made. The fixture registers the shipped contexts, and touching
 * ProjectContext.Instance then sets off the whole chain.
 */
using Engine.Injection;
using Engine.Services.Analytics;
using Engine.Services.Publisher;
using Game.Tests.Startup;
using GameCore.GameScene.Spine;
using QueltCore.Game.Controllers;

namespace Game.Tests.Bank.Spine;

public sealed class GameInstallersTests : IDisposable
{
    private readonly StartupFixture _run = new();

    /// <summary>
    /// Must run before the test touches the project context, which is built from these
    /// registrations.
    /// </summary>
    public GameInstallersTests() => _run.UseShippedContexts();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_project_made_first_brings_the_pre_project_records_and_its_own_routine_runner_whatever_scene_made_it()
    {
        // A menu or bank scene makes the project without a runner of its own: the project still starts the pre-project first.
        var project = ProjectContext.Instance.Container;

        Assert.True(RootContainer.Container.HasLocalBinding(typeof(GameSaveData)), "the floor progress lives in the pre-project");
        Assert.True(RootContainer.Container.HasLocalBinding(typeof(PublisherSdk)) && RootContainer.Container.HasLocalBinding(typeof(AnalyticsSink)));
        // The project has no floor record of its own, so its Resolve reaches the root's and both
        // give one instance.
        Assert.Same(RootContainer.Container.Resolve<GameSaveData>(), project.Resolve<GameSaveData>());
        Assert.True(project.HasLocalBinding(typeof(CoroutineRunner)), "the project has its own routine runner");
        Assert.False(project.HasLocalBinding(typeof(GameSaveData)), "no second floor record in the project");
    }
}
