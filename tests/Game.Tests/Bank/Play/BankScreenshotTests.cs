using Engine.Core;
using Engine.Rendering;
using QueltCore.Content.Bank;
using static Game.Tests.GameSceneUi.Picture;

namespace Game.Tests.Bank.Play;

/// <summary>
/// The bank in a real window, played by the scripted player: the hall once the first desk and its line are open
/// and visitors queue at the worked desk, and the vault as products go in. The pictures are kept in "screenshots"
/// beside the test binaries for a person to judge; the checks make sure the desk, its visitors and the vault stand
/// in the picture and that the picture is not blank.
/// </summary>
public sealed class BankScreenshotTests
{
    private const int Seed = 31;

    public static string Shot(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");

    [SkippableFact]
    public void The_hall_shows_visitors_queueing_at_a_worked_desk_and_the_vault_takes_products()
    {
        Skip.IfNot(TestSupport.WindowTests.CanOpen(out var reason), reason);
        using var p = new BankPlayer(Seed, window: true);
        var routine = new BankRoutine(p);
        var desks = p.Refs.cashierDeskUnits!;
        var lines = p.Refs.hallLineUnits!;
        while (p.Played < 120f && !(desks.list[0].isActive && lines.list[0].isActive)) routine.Decide();
        Assert.True(desks.list[0].isActive && lines.list[0].isActive, $"the first desk and line opened: {p.Why}");

        var desk = desks.list[0];
        p.WalkTo(desk.workInteractSpot!.Transform.Position, 0.3f);
        Assert.True(p.StandUntil(() => desk.visitorModel is not null && Queued(p) >= 3, 60f), $"visitors queued at the worked desk: {p.Why}");
        var camera = GameObject.Find("Main Camera")!.GetComponent<Camera>()!;
        AssertOnScreen(camera, desk.Transform.Position, "the desk");
        AssertOnScreen(camera, desk.visitorModel!.view.Transform.Position, "its visitor");
        AssertLively(Load(Save(p, "bank-hall")), 150);

        Assert.True(p.StandUntil(() => desk.productsCarrier.count >= 6, 60f), $"the desk's stack grew: {p.Why}");
        p.WalkTo(desk.vaultManagerCollectFundsPoint.Position);
        p.StandUntil(() => desk.productsCarrier.count == 0, 6f);
        p.WalkTo(p.Refs.vaultUnitView!.interactItem.Transform.Position);
        p.Step(40);
        AssertOnScreen(camera, p.Refs.vaultUnitView.Transform.Position, "the vault");
        AssertLively(Load(Save(p, "bank-vault")), 150);
        Assert.Empty(BankPlayer.Errors());
    }

    private static void AssertOnScreen(Camera camera, System.Numerics.Vector3 at, string what)
    {
        var s = camera.WorldToScreenPoint(at);
        Assert.True(s.Z > 0f && s.X >= 0f && s.X <= Screen.Width && s.Y >= 0f && s.Y <= Screen.Height, $"{what} at {at} is off the picture ({s}).");
    }

    private static int Queued(BankPlayer p) =>
        GameObject.FindObjectsByType<QueltSDK.Modules.IdleArcade.Components.Characters.VisitorCharacterView>(false).Length;

    private static string Save(BankPlayer p, string name)
    {
        var path = Shot(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Delete(path);
        Assert.True(p.Window!.SaveScreenshot(path), "the screenshot was not written");
        p.Step(2);
        return path;
    }
}
